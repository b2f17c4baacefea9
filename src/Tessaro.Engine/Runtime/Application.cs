namespace Tessaro.Engine;

public enum SystemLanguage
{
    English, Russian, Ukrainian, Portuguese, Spanish, French, German, Belarusian, Unknown,
}

public enum NetworkReachability
{
    NotReachable = 0,
    ReachableViaCarrierDataNetwork = 1,
    ReachableViaLocalAreaNetwork = 2,
}

public enum RuntimePlatform
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
}

/// <summary>The running application as the game sees it.</summary>
public static class Application
{
    internal static bool quitRequested;

    public static bool isPlaying { get; internal set; }
    public static bool isPaused { get; internal set; }
    public static bool isFocused => !isPaused;
    public static int targetFrameRate { get; set; } = -1;
    public static string persistentDataPath => DataFolder.Path;
    public static string version { get; set; } = "1.0";

    public static RuntimePlatform platform => OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;

    /// <summary>Language of the desktop (or as set by the host or a test).</summary>
    public static SystemLanguage systemLanguage { get; set; } = FromCulture(System.Globalization.CultureInfo.CurrentUICulture.TwoLetterISOLanguageName);

    public static NetworkReachability internetReachability =>
        Network.Reachable ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    /// <summary>Asks the host to quit at the end of this frame (pause handlers, flush, quit handlers).</summary>
    public static void Quit() => quitRequested = true;

    internal static SystemLanguage FromCulture(string twoLetter) => twoLetter switch
    {
        "en" => SystemLanguage.English,
        "ru" => SystemLanguage.Russian,
        "uk" => SystemLanguage.Ukrainian,
        "pt" => SystemLanguage.Portuguese,
        "es" => SystemLanguage.Spanish,
        "fr" => SystemLanguage.French,
        "de" => SystemLanguage.German,
        "be" => SystemLanguage.Belarusian,
        _ => SystemLanguage.Unknown,
    };

    internal static void Reset()
    {
        quitRequested = false;
        isPaused = false;
        targetFrameRate = -1;
    }
}

/// <summary>What the engine reports of the device and its start-up.</summary>
public static class SystemInfo
{
    public static int maxTextureSize { get; internal set; } = 4096;
    public static string deviceUniqueIdentifier { get; set; } = "desktop";
    public static string deviceModel { get; set; } = "Desktop";
}

/// <summary>The engine's own start-up splash; a desktop has none, so it is over at once.</summary>
public static class SplashScreen
{
    public static bool isFinished => true;
}
