using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The small parts every window and bar is built from: its canvas, a panel, a title, a button, a counter.</summary>
public static class WindowPieces
{
    public const int UiLayer = 5;

    /// <summary>The phone the layouts are drawn for; wider screens widen it by the screen's canvas offset.</summary>
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    public static readonly Color PanelColour = new(0.98f, 0.94f, 0.84f, 1f);
    public static readonly Color HeaderColour = new(0.29f, 0.56f, 0.89f, 1f);
    public static readonly Color ActionColour = new(0.36f, 0.72f, 0.33f, 1f);
    public static readonly Color CancelColour = new(0.89f, 0.36f, 0.31f, 1f);
    public static readonly Color BarColour = new(0.16f, 0.22f, 0.38f, 0.92f);
    public static readonly Color TextColour = new(0.22f, 0.17f, 0.12f, 1f);
    public static readonly Color LightText = new(1f, 1f, 1f, 1f);

    /// <summary>A root canvas drawn with the window manager's camera, scaled to the screen's width.</summary>
    public static Canvas Canvas(GameObject root, int order)
    {
        root.layer = UiLayer;
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.sortingLayerName = AssignCamera.ScreenCanvasLayer;
        canvas.sortingOrder = order;
        canvas.planeDistance = AssignCamera.CanvasPlaneDistance;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = ReferenceResolution;
        scaler.matchWidthOrHeight = 0f;
        root.AddComponent<GraphicRaycaster>();
        root.AddComponent<AssignCamera>();
        return canvas;
    }

    /// <summary>An element anchored at <paramref name="anchor"/> of its parent (0..1 each way), placed from there.</summary>
    public static RectTransform Element(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name) { layer = UiLayer };
        var rt = go.AddComponent<RectTransform>();
        go.transform.SetParent(parent, false);
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>An element that fills its parent.</summary>
    public static RectTransform Stretch(Transform parent, string name)
    {
        var rt = Element(parent, name, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        rt.sizeDelta = Vector2.zero;
        return rt;
    }

    /// <summary>
    /// An image of the atlas sprite <paramref name="sprite"/>, or of plain <paramref name="colour"/> without one.
    /// Panels, bars and buttons carry borders in the atlas and are sliced, so their rounded ends stay round
    /// at any shape.
    /// </summary>
    public static Image Picture(RectTransform rt, string sprite, Color colour)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = WindowLook.Sprite(sprite);
        image.color = image.sprite == null ? colour : Color.white;
        image.type = ImageType.Sliced;
        return image;
    }

    /// <summary>The window's body, centred, with a group its animations fade.</summary>
    public static RectTransform Panel(Transform root, Vector2 size)
    {
        var panel = Element(root, "Panel", new Vector2(0.5f, 0.5f), Vector2.zero, size);
        Picture(panel, "panel_window", PanelColour);
        panel.gameObject.AddComponent<CanvasGroup>();
        return panel;
    }

    public static Text Label(Transform parent, string name, string text, int fontSize, Vector2 anchor, Vector2 position, Vector2 size, Color colour)
    {
        var rt = Element(parent, name, anchor, position, size);
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.font = WindowLook.Font();
        label.fontSize = fontSize;
        label.color = colour;
        label.alignment = TextAnchor.MiddleCenter;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A header across the top of the panel with the window's title.</summary>
    public static Text Title(RectTransform panel, string text)
    {
        float width = panel.sizeDelta.x - 120f;
        var header = Element(panel.transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(width, 110f));
        Picture(header, "panel_header", HeaderColour).raycastTarget = false;
        return Label(header.transform, "Text", text, 56, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(width - 40f, 100f), LightText);
    }

    /// <summary>A labelled button: a UI button and the window button that closes and acts.</summary>
    public static GUIButton Button(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, string sprite, Color colour)
    {
        var rt = Element(parent, name, anchor, position, size);
        var image = Picture(rt, sprite, colour);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        if (label.Length > 0)
            Label(rt.transform, "Text", label, 48, new Vector2(0.5f, 0.5f), Vector2.zero, size, LightText);
        return rt.gameObject.AddComponent<GUIButton>();
    }

    /// <summary>The round close button in the panel's top-right corner.</summary>
    public static GUIButton CloseButton(RectTransform panel)
    {
        var close = Button(panel.transform, "Close", "", new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(110f, 110f), "button_close", CancelColour);
        var icon = Element(close.transform, "Icon", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(60f, 60f));
        Picture(icon, "icon_close", LightText).raycastTarget = false;
        return close;
    }

    /// <summary>An icon with a number beside it on a dark plate: the top bars' counters.</summary>
    public static Text Counter(Transform parent, string name, string icon, string value, Vector2 anchor, Vector2 position)
    {
        var plate = Element(parent, name, anchor, position, new Vector2(240f, 96f));
        Picture(plate, "bar_frame", BarColour);
        var iconRt = Element(plate.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(84f, 84f));
        Picture(iconRt, icon, ActionColour).raycastTarget = false;
        return Label(plate.transform, "Count", value, 48, new Vector2(0.5f, 0.5f), new Vector2(40f, 0f), new Vector2(150f, 90f), LightText);
    }
}
