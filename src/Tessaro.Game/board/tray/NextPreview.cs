using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>What the three preview widgets share: drawing a piece descriptor on four tile images.</summary>
public static class NextPreview
{
    /// <summary>
    /// Whether the generator has a next piece to show. The level's first piece events come while only the
    /// first piece exists; a widget waits for the first event with a next piece rather than reading none.
    /// </summary>
    public static bool NextExists() => BlockSpawn.current != null && BlockSpawn.current.currentBlocks.Count >= 2;

    /// <summary>The images a descriptor lights: "top" and "bot" for a vertical piece, "left" and "right" otherwise.</summary>
    public static (T first, T second) Pair<T>(SpawnBlocks d, T top, T bot, T left, T right) =>
        d.orientation == BlocksOrientation.top ? (top, bot) : (left, right);

    public static Sprite? SpriteOf(Blocks b) => BlockSpawn.current != null ? BlockSpawn.current.GetSpriteOfBlock(b) : null;

    /// <summary>Draws <paramref name="d"/> on interface images, as override sprites.</summary>
    public static void Draw(SpawnBlocks d, List<SpawnBlocks> shown, Image? top, Image? bot, Image? left, Image? right)
    {
        foreach (var i in new[] { top, bot, left, right })
            if (i != null)
            {
                i.gameObject.SetActive(false);
                i.overrideSprite = null;
            }
        shown.Clear();
        shown.Add(d);
        var (a, b) = Pair(d, top, bot, left, right);
        Show(a, SpriteOf(d.first));
        Show(b, SpriteOf(d.second));
    }

    private static void Show(Image? image, Sprite? sprite)
    {
        if (image == null) return;
        image.overrideSprite = sprite;
        image.gameObject.SetActive(true);
    }
}
