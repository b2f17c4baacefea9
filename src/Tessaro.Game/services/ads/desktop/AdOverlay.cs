using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The simulated ads' drawing: canvases over everything the game draws (whatever its sorting layer), kept across scene loads.</summary>
public static class AdOverlay
{
    public const int ScreenOrder = 32000;
    public const int BannerOrder = 31000;
    public const int IndicatorOrder = 31500;

    public static readonly Color Backdrop = new(0.05f, 0.06f, 0.1f, 1f);
    public static readonly Color BannerColour = new(0.93f, 0.6f, 0.18f, 1f);

    public static GameObject Canvas(string name, int order)
    {
        var root = new GameObject(name) { layer = WindowPieces.UiLayer };
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        // Above the windows and bars: on the topmost sorting layer, not only with a high order.
        var layers = SortingLayer.layers;
        canvas.sortingLayerName = layers[^1].name;
        canvas.sortingOrder = order;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = WindowPieces.ReferenceResolution;
        scaler.matchWidthOrHeight = 0f;
        EngineObject.DontDestroyOnLoad(root);
        return root;
    }

    public static Image Plain(RectTransform rt, Color colour)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.color = colour;
        image.raycastTarget = false;
        return image;
    }
}
