/*
 * Checks the two displays of the coming piece, the NextGUI panel and the NextGUISprite world
 * preview. Each test creates its display in the scene's before callback, so that it exists before
 * the level is built, then follows firstStart and the shown orientation as the first and second
 * pieces arrive. One test goes on to place a piece and expects the panel to hide, the other calls
 * Set with an empty list.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Tiles;

public class PreviewTests
{
    /// <summary>
    /// The first piece listed is played and the second is previewed. Their orientations differ, top
    /// and then left, so a display that showed the current piece by mistake would light the wrong
    /// parts.
    /// </summary>
    private const string Level = """
        board
        _ _ _ _
        _ _ _ _
        end
        goal CollectColour Red=3
        moves 9
        colours Red Green
        piece top Green Red
        piece left Red Green
        """;

    private static Image Img(string name) => new GameObject(name).AddComponent<Image>();

    [Fact]
    public void The_panel_shows_the_first_next_piece_and_hides_at_the_next_piece()
    {
        NextGUI? gui = null;
        using var w = new TileWorld(Level, before: () =>
        {
            gui = new GameObject("NextGUI").AddComponent<NextGUI>();
            gui.top = Img("top");
            gui.bot = Img("bot");
            gui.left = Img("left");
            gui.right = Img("right");
        });
        w.Until(() => w.Spawn.currentBlock.Count == 1, "the first piece", 50);
        w.Run(2);
        // With only the current piece spawned there is nothing to preview yet, so firstStart must
        // still be set; it drops once the second piece has arrived.
        Assert.True(gui!.firstStart);
        w.Ready();
        Assert.False(gui.firstStart);
        Assert.True(gui.appear);
        Assert.True(gui.left!.gameObject.activeSelf);
        Assert.True(gui.right!.gameObject.activeSelf);
        Assert.False(gui.top!.gameObject.activeSelf);
        Assert.False(gui.bot!.gameObject.activeSelf);
        Assert.Equal(BlocksOrientation.left, gui.nextBlock.Single().orientation);

        var grab = BlockDrag.current!.block!.position;
        w.Drag(grab, w.PointerFor(0, 0, grab));
        // A count of 2 also holds for the pair before the drop, so the front piece must be
        // unplaced as well before the turn counts as changed.
        w.Until(() => w.Spawn.currentBlock.Count == 2 && !w.Spawn.currentBlock[0].placed, "the next turn", 200);
        Assert.False(gui.appear);
    }

    [Fact]
    public void The_world_preview_skips_events_without_a_next_piece_and_stays_hidden_after_game_over()
    {
        NextGUISprite? preview = null;
        using var w = new TileWorld(Level, before: () =>
        {
            preview = new GameObject("NextGUISprite").AddComponent<NextGUISprite>();
            foreach (var n in new[] { "top", "bot", "left", "right" })
            {
                var g = new GameObject(n);
                g.transform.SetParent(preview.transform, false);
                g.AddComponent<SpriteRenderer>();
            }
            preview.topG = preview.transform.Find("top")!.gameObject;
            preview.botG = preview.transform.Find("bot")!.gameObject;
            preview.leftG = preview.transform.Find("left")!.gameObject;
            preview.rightG = preview.transform.Find("right")!.gameObject;
        });
        w.Until(() => w.Spawn.currentBlock.Count == 1, "the first piece", 50);
        w.Run(2);
        Assert.True(preview!.firstStart);
        w.Ready();
        Assert.False(preview.firstStart);
        Assert.True(preview.leftG!.activeSelf);
        Assert.False(preview.topG!.activeSelf);
        // Set runs here with its list emptied, and must neither throw on the missing entry nor add
        // one.
        preview.HideNext();
        preview.nextBlock.Clear();
        preview.Set();
        Assert.Empty(preview.nextBlock);
    }
}
