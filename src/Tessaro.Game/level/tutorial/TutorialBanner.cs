using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Keeps a tutorial step's text banner in the gap between the board and the piece tray: the top bar, the
/// goals and the star bar above stay in sight, and so do the cells and the tray. The gap is measured in the
/// world, where the board and the tray stand, since its place on the screen depends on the device; a banner
/// taller than the gap shrinks into it.
/// </summary>
public class TutorialBanner : Behaviour
{
    /// <summary>Canvas units kept clear above and below the banner.</summary>
    public const float Margin = 2f;

    public RectTransform? panel;

    /// <summary>World y of the board's lower edge and of the tray's highest reach.</summary>
    public float boardBottom;
    public float trayTop;

    protected override void LateUpdate() => Place();

    public void Place()
    {
        var cam = Camera.main;
        var canvas = GetComponent<Canvas>();
        var rt = GetComponent<RectTransform>();
        if (panel == null || cam == null || canvas == null || rt == null) return;
        // A camera canvas without its camera yet is drawn over the screen, as an overlay is.
        var canvasCamera = canvas.renderMode == RenderMode.ScreenSpaceOverlay ? null : canvas.worldCamera;
        var low = RectTransformUtility.WorldToScreenPoint(cam, new Vector3(0f, trayTop, 0f));
        var high = RectTransformUtility.WorldToScreenPoint(cam, new Vector3(0f, boardBottom, 0f));
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, low, canvasCamera, out var a)
            || !RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, high, canvasCamera, out var b)) return;
        float gap = b.y - a.y - 2f * Margin;
        float height = panel.sizeDelta.y;
        float scale = gap > 0f && height > gap ? gap / height : 1f;
        panel.anchorMin = panel.anchorMax = new Vector2(0.5f, 0.5f);
        panel.anchoredPosition = new Vector2(0f, (a.y + b.y) * 0.5f);
        panel.localScale = new Vector3(scale, scale, 1f);
    }
}
