namespace Tessaro.Engine;

/// <summary>
/// What one pass of the backend draws, in submission order. The arrays are kept between frames, so a
/// steady scene fills the list without allocating.
/// </summary>
public sealed class DrawList
{
    private DrawItem[] items = new DrawItem[64];
    private TextDraw[] texts = new TextDraw[8];
    private int count;
    private int textCount;

    public int Count => count;

    /// <summary>
    /// Something in this frame waits for an atlas still on its way to the GPU and was left out: shown now, the
    /// frame would look half built.
    /// </summary>
    public bool waiting { get; private set; }

    public ReadOnlySpan<DrawItem> Items => new(items, 0, count);

    public ReadOnlySpan<TextDraw> Texts => new(texts, 0, textCount);

    public ref readonly DrawItem this[int index]
    {
        get
        {
            if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref items[index];
        }
    }

    /// <summary>The text of a text item.</summary>
    public ref readonly TextDraw TextOf(in DrawItem item)
    {
        if (item.kind != DrawKind.Text || (uint)item.textIndex >= (uint)textCount) throw new ArgumentException("not a text item of this list", nameof(item));
        return ref texts[item.textIndex];
    }

    public void AddQuad(Texture2D tex, Rect srcPixels, Vector3 bl, Vector3 tl, Vector3 tr, Vector3 br, Color color)
    {
        // A placeholder stands in for an atlas sprite not given yet: nothing of it is drawn, rather than a white square.
        if (ReferenceEquals(tex, Texture2D.placeholderTexture)) return;
        if (TextureLoading.IsLoading(tex))
        {
            waiting = true;
            return;
        }
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        ref var item = ref items[count++];
        item.kind = DrawKind.Quad;
        item.texture = tex;
        item.source = srcPixels;
        item.bl = bl;
        item.tl = tl;
        item.tr = tr;
        item.br = br;
        item.color = color;
        item.textIndex = -1;
    }

    public void AddText(in TextDraw t)
    {
        if (textCount == texts.Length) Array.Resize(ref texts, texts.Length * 2);
        texts[textCount] = t;
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        ref var item = ref items[count++];
        item.kind = DrawKind.Text;
        item.texture = null;
        item.source = default;
        item.bl = t.bl;
        item.tl = t.tl;
        item.tr = t.tr;
        item.br = t.br;
        item.color = t.color;
        item.textIndex = textCount++;
    }

    /// <summary>Empties the list but keeps its storage; references are dropped so assets can go.</summary>
    public void Clear()
    {
        Array.Clear(items, 0, count);
        Array.Clear(texts, 0, textCount);
        count = 0;
        textCount = 0;
        waiting = false;
    }
}
