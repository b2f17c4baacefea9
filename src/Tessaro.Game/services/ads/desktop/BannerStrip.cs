/*
 * Keeps one strip at a time, remembered together with the banner that put it there.
 * SimulatedBanner queues Show and Hide to the main thread, so the two fields need no lock. Show
 * replaces the current strip whoever owns it, while Hide acts only for the owner.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The simulated banner: a strip along the bottom of the window, there from its load to its destruction.</summary>
public static class BannerStrip
{
    private static GameObject? shown;
    private static object? owner;

    public static bool IsShown => shown != null;

    public static void Show(object banner)
    {
        Hide(owner);
        owner = banner;
        shown = AdOverlay.Canvas("AdBanner", AdOverlay.BannerOrder);
        var strip = WindowPieces.Element(shown.transform, "Strip", new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(1080f, 160f));
        AdOverlay.Plain(strip, AdOverlay.BannerColour);
        var icon = WindowPieces.Element(strip.transform, "Icon", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(120f, 120f));
        WindowPieces.Picture(icon, "icon_play", WindowPieces.LightText).raycastTarget = false;
    }

    public static void Hide(object? banner)
    {
        // If banner B has replaced A, a late Hide from A finds B as owner and leaves its strip up.
        if (banner == null || !ReferenceEquals(owner, banner)) return;
        if (shown != null) EngineObject.Destroy(shown);
        shown = null;
        owner = null;
    }

    internal static void ResetStatics()
    {
        shown = null;
        owner = null;
    }
}
