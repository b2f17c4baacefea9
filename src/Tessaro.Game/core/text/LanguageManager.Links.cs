namespace Tessaro.Game;

/// <summary>
/// What the language service needs of the atlas and analytics services, as plain hooks they set when they start;
/// unset, the service runs on its own: atlases ready, no event sent.
/// </summary>
public partial class LanguageManager
{
    /// <summary>True once the sprite atlases are preloaded; texts and label sprites are filled only then.</summary>
    public static Func<bool> atlasPreloaded = AtlasesReady;

    /// <summary>Sends a technical analytics event, when an analytics client exists.</summary>
    public static Action<string>? techEvent;

    private static bool AtlasesReady() => true;

    /// <summary>Back to the state of a fresh run (tests).</summary>
    internal static void ResetStatics()
    {
        current = null;
        loaded = false;
        atlasPreloaded = AtlasesReady;
        techEvent = null;
        ResetSpriteLinks();
    }
}
