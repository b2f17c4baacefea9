using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The core's templates and statics: saved state, settings, the loader, clocks, texts, windows, sprites,
/// sound, screen and the pooled effects. Templates are registered under the paths the scenes load them by.
/// </summary>
public static partial class CoreModule
{
    public static void RegisterTemplates()
    {
        RegisterCore();
        RegisterWindows();
        RegisterSprites();
        RegisterAudio();
        RegisterScreen();
        RegisterFx();
    }

    public static void ResetStatics()
    {
        GlobalVariable.ResetStatics();
        Storage.ResetStatics();
        PlayerVariable.ResetStatics();
        Loader.ResetStatics();
        TimeManager.ResetStatics();
        CheckTimer.ResetStatics();
        CheckObjectVisible.ResetStatics();
        CommonCanvasGUI.ResetStatics();
        CanvasControl.ResetStatics();
        AndroidBackButton.ResetStatics();
        WindowLook.ResetStatics();
        LanguageManager.ResetStatics();
        PixelPerfect.ResetStatics();
        ScreenManager.ResetStatics();
        AudioManager.ResetStatics();
        Kestranes.Kestrane.ResetStatics();
        ObjectPoolCommon.ResetStatics();
        ObjectPool.ResetStatics();
        SplineManager.ResetStatics();
        DontDestroy.ResetStatics();
        SetDontDestroyGamobject.ResetStatics();
        GlobalSpriteStorage.ResetStatics();
        SpriteStorage.ResetStatics();
        AtlasManager.ResetStatics();
        AtlasManager.loaded = false;
    }

    public const string SettingsTemplate = "game/Settings";
    public const string StorageTemplate = "game/Storage";

    /// <summary>The core state services: settings, saved state with the score, the loader and the clocks.</summary>
    public static void RegisterCore()
    {
        Templates.Register(SettingsTemplate, go => Settings(go));
        Templates.Register(StorageTemplate, go => SavedState(go));
        Templates.Register("game/loader", go => go.AddComponent<Loader>());
        // The clock checks live with the countdowns: a level started on its own gets both from this template.
        Templates.Register("game/Timer", go =>
        {
            go.AddComponent<TimeManager>();
            go.AddComponent<CheckTimer>();
        });
        Templates.Register("game/GameTracker", go => go.AddComponent<GameTracker>());
        Templates.Register("game/Language", go => go.AddComponent<LanguageManager>());
    }

    /// <summary>
    /// The settings object with its class defaults, except the held piece's lift: the factors times the level
    /// camera's size lift a horizontal piece about one cell and a vertical one about a cell and a half above
    /// the pointer on our boards (cells one unit wide under a camera of size 8), clear of the finger.
    /// </summary>
    public static GlobalVariable Settings(GameObject go)
    {
        var settings = go.AddComponent<GlobalVariable>();
        settings.blockYoffsetLeft = 0.125f;
        settings.blockYoffsetTop = 0.19f;
        if (AnalyticsOption.on) settings.EnableAnalitycs = true;
        return settings;
    }

    /// <summary>The saved state with the score, its records as the class gives them.</summary>
    public static Storage SavedState(GameObject go)
    {
        var storage = go.AddComponent<Storage>();
        go.AddComponent<PlayerVariable>();
        return storage;
    }
}
