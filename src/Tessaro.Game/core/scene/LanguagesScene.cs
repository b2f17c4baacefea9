using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A look at the seven languages side by side: one text of each, in the font that language plays in,
/// on the device screen of the run (its unsafe edges shaded), so fonts and screen shapes can be checked by eye.
/// </summary>
public static class LanguagesScene
{
    public const string Name = "languages";

    /// <summary>The text shown for every language: a short question every language file has.</summary>
    public const string SampleTag = "LikeGameAsk";

    private const float ReferenceWidth = 1080f;
    private const float ReferenceHeight = 1920f;
    private const float RowHeight = 200f;
    private const float RowGap = 24f;
    private const float TitleHeight = 220f;

    private static readonly Color background = new(0.13f, 0.16f, 0.32f, 1f);
    private static readonly Color rowEven = new(1f, 1f, 1f, 0.12f);
    private static readonly Color rowOdd = new(1f, 1f, 1f, 0.2f);
    private static readonly Color codeColour = new(1f, 0.8f, 0.25f, 1f);
    private static readonly Color unsafeShade = new(0f, 0f, 0f, 0.45f);

    public static void Build(Scene scene)
    {
        var cam = MakeCamera();
        var canvas = MakeCanvas(cam);
        var defaultFont = FontTable.Load(FontTable.Default);
        // The rows start below the notch. The canvas expands so the reference screen fits inside, so this many canvas units make a pixel.
        float unitsPerPixel = 1f / MathF.Min(Screen.width / ReferenceWidth, Screen.height / ReferenceHeight);
        float top = -(Screen.height - Screen.safeArea.yMax) * unitsPerPixel;
        AddText("Title", "Tessaro", FontTable.Load(FontTable.Dimbo) ?? defaultFont, 96, Color.white,
            TopAnchored(canvas, "TitleRect", top - TitleHeight * 0.5f, ReferenceWidth, TitleHeight), TextAnchor.MiddleCenter);
        float y = top - TitleHeight - RowGap;

        var lines = LanguageSamples.Lines(SampleTag);
        for (int i = 0; i < lines.Count; i++)
        {
            var (code, text) = lines[i];
            var entry = LanguageTable.entries[i];
            var row = TopAnchored(canvas, "Row " + code, y - RowHeight * 0.5f, ReferenceWidth - 80f, RowHeight);
            row.gameObject.AddComponent<Image>().color = i % 2 == 0 ? rowEven : rowOdd;
            AddText("Code", code, defaultFont, 56, codeColour, Child(row, "CodeRect", new Vector2(-420f, 0f), new Vector2(120f, RowHeight)),
                TextAnchor.MiddleCenter);
            var font = FontTable.Load(entry.mainFont) ?? defaultFont;
            AddText("Text", text.Length > 0 ? text : "(" + SampleTag + " missing)", font, 60, Color.white,
                Child(row, "TextRect", new Vector2(70f, 0f), new Vector2(820f, RowHeight)), TextAnchor.MiddleLeft);
            y -= RowHeight + RowGap;
        }

        string device = Screen.Profile.Name + ": " + Screen.width + " x " + Screen.height + ", "
            + Screen.dpi.ToString("0", CultureInfo.InvariantCulture) + " dpi";
        AddText("Device", device, defaultFont, 44, Color.white, TopAnchored(canvas, "DeviceRect", y - 60f, ReferenceWidth, 120f),
            TextAnchor.MiddleCenter);
        ShadeUnsafeEdges(canvas);
    }

    private static Camera MakeCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0f, 0f, -10f);
        var cam = go.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 5f;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = background;
        return cam;
    }

    private static Canvas MakeCanvas(Camera cam)
    {
        var go = new GameObject("Canvas") { layer = 5 };
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = cam;
        canvas.planeDistance = AssignCamera.CanvasPlaneDistance;
        canvas.sortingLayerName = AssignCamera.ScreenCanvasLayer;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(ReferenceWidth, ReferenceHeight);
        // The reference screen fits inside any screen shape: rows stay on a pad and on a long phone alike.
        scaler.screenMatchMode = CanvasScaler.ScreenMatchMode.Expand;
        return canvas;
    }

    /// <summary>Dark bands over the parts of the screen outside the safe area (notch, home bar).</summary>
    private static void ShadeUnsafeEdges(Canvas canvas)
    {
        var safe = Screen.safeArea;
        float top = Screen.height - (safe.y + safe.height);
        if (top > 0f) Band(canvas, "UnsafeTop", new Vector2(0f, 1f), top / Screen.height);
        if (safe.y > 0f) Band(canvas, "UnsafeBottom", new Vector2(0f, 0f), safe.y / Screen.height);
    }

    private static void Band(Canvas canvas, string name, Vector2 edge, float fraction)
    {
        var go = new GameObject(name) { layer = 5 };
        var rt = go.AddComponent<RectTransform>();
        go.transform.SetParent(canvas.transform, false);
        rt.anchorMin = new Vector2(0f, edge.y == 1f ? 1f - fraction : 0f);
        rt.anchorMax = new Vector2(1f, edge.y == 1f ? 1f : fraction);
        rt.sizeDelta = Vector2.zero;
        rt.anchoredPosition = Vector2.zero;
        go.AddComponent<Image>().color = unsafeShade;
    }

    /// <summary>An element hanging from the top centre of the canvas, its centre <paramref name="y"/> below the top.</summary>
    private static RectTransform TopAnchored(Component parent, string name, float y, float width, float height)
    {
        var go = new GameObject(name) { layer = 5 };
        var rt = go.AddComponent<RectTransform>();
        go.transform.SetParent(parent.transform, false);
        rt.anchorMin = new Vector2(0.5f, 1f);
        rt.anchorMax = new Vector2(0.5f, 1f);
        rt.sizeDelta = new Vector2(width, height);
        rt.anchoredPosition = new Vector2(0f, y);
        return rt;
    }

    private static RectTransform Child(Component parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name) { layer = 5 };
        var rt = go.AddComponent<RectTransform>();
        go.transform.SetParent(parent.transform, false);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    private static void AddText(string name, string content, Font? font, int size, Color colour, RectTransform rect,
        TextAnchor alignment)
    {
        var text = rect.gameObject.AddComponent<Text>();
        rect.gameObject.name = name;
        text.text = content;
        text.font = font;
        text.fontSize = size;
        text.color = colour;
        text.alignment = alignment;
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        text.verticalOverflow = VerticalWrapMode.Overflow;
        text.raycastTarget = false;
    }
}
