namespace Tessaro.Engine.MonoGame;

using FontStashSharp;

/// <summary>
/// Text broken into lines, with each line's width, kept from one frame to the next until its text, font
/// (face and pixel size) or box width changes, so a steady screen lays out nothing and allocates nothing.
/// Layouts unused for a while are dropped, so a counting score does not keep every number it showed.
/// </summary>
internal sealed class TextLayoutCache
{
    // Frames a layout survives without being drawn.
    private const int KeepFrames = 120;

    private readonly Dictionary<Key, TextLayout> layouts = new();
    private readonly List<Key> stale = new();
    private readonly List<string> scratch = new();
    private int frame;

    /// <summary>Number of layouts held (for tests).</summary>
    public int Count => layouts.Count;

    /// <summary>Called once per drawn frame; drops layouts not drawn lately.</summary>
    public void NextFrame()
    {
        frame++;
        if (frame % KeepFrames != 0) return;
        foreach (var (key, layout) in layouts)
            if (frame - layout.LastUsed > KeepFrames) stale.Add(key);
        foreach (var key in stale) layouts.Remove(key);
        stale.Clear();
    }

    /// <summary>The lines of <paramref name="text"/> in <paramref name="font"/>, wrapped at <paramref name="maxWidth"/> (or not at all).</summary>
    public TextLayout Get(DynamicSpriteFont font, string text, float maxWidth)
    {
        var key = new Key(text, font, maxWidth);
        if (!layouts.TryGetValue(key, out var layout))
        {
            layout = Build(font, text, maxWidth);
            layouts[key] = layout;
        }
        layout.LastUsed = frame;
        return layout;
    }

    private TextLayout Build(DynamicSpriteFont font, string text, float maxWidth)
    {
        scratch.Clear();
        foreach (var paragraph in text.Replace("\r", "").Split('\n'))
        {
            if (maxWidth == float.MaxValue || font.MeasureString(paragraph).X <= maxWidth)
            {
                scratch.Add(paragraph);
                continue;
            }
            var current = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && font.MeasureString(candidate).X > maxWidth)
                {
                    scratch.Add(current);
                    current = word;
                }
                else current = candidate;
            }
            scratch.Add(current);
        }
        var lines = scratch.ToArray();
        var widths = new float[lines.Length];
        for (int i = 0; i < lines.Length; i++) widths[i] = font.MeasureString(lines[i]).X;
        return new TextLayout(lines, widths);
    }

    private readonly record struct Key(string Text, DynamicSpriteFont Font, float MaxWidth);
}

/// <summary>One laid-out text: its lines and their widths in pixels.</summary>
internal sealed class TextLayout(string[] lines, float[] widths)
{
    public string[] Lines { get; } = lines;
    public float[] Widths { get; } = widths;
    public int LastUsed { get; set; }
}
