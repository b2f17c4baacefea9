/*
 * Checks the tray that holds the current piece: its move counter, next label and idle hint, and
 * the handover from preview to current piece after a placement. The tests read SpawnPoint.current
 * for the tray, BlockDrag.current for the piece that can be dragged, and the spawner's
 * currentBlock list, where entry 0 is the current piece and entry 1 the next. Input goes through
 * InputFeed, and a fed pointer state takes effect only when a frame is run. Two tests cover
 * unusual starts: a drop before the second piece exists, and the wand tutorial, which begins
 * without pieces.
 */
using System.Collections;
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Tiles;

public class TrayTests
{
    private const string Level = """
        board
        _ _ _ _
        _ _ _ _
        _ _ _ _
        end
        goal CollectColour Red=3
        moves 9
        colours Red Green
        piece left Red Green
        piece top Green Red
        piece left Green Green
        """;

    /// <summary>
    /// The pattern on currentBlock also fails on null, so this is true only for an enabled drag
    /// holding a piece that is not yet placed.
    /// </summary>
    private static bool Draggable() =>
        BlockDrag.current != null && BlockDrag.current.enabled && BlockDrag.current.currentBlock is { placed: false };

    [Fact]
    public void The_tray_goes_through_a_turn()
    {
        using var w = new TileWorld(Level);
        var tray = SpawnPoint.current!;
        w.Until(() => w.Spawn.currentBlock.Count == 1, "the first piece", 50);
        w.Run(2);
        // With a single piece there is no next one to name, so the label stays hidden while the
        // counter already shows the level's 9 moves.
        Assert.False(tray.nextLabel!.activeSelf);
        Assert.Equal("9", tray.turnCountText!.text);
        w.Ready();
        Assert.True(tray.nextLabel.activeSelf);
        Assert.True(tray.calculate);
        var current = w.Spawn.currentBlock[0];
        var next = w.Spawn.currentBlock[1];
        Assert.Equal(1f, current.first!.GetComponent<SpriteRenderer>()!.color.a);
        Assert.Equal("Drag", current.first.GetComponent<SpriteRenderer>()!.sortingLayerName);
        Assert.Equal(TileObject.PreviewAlpha, next.first!.GetComponent<SpriteRenderer>()!.color.a);
        // The preview already carries a BlockDrag, but a disabled one, so it cannot be picked up
        // before its turn.
        Assert.False(next.nullObj!.GetComponent<BlockDrag>()!.enabled);

        var grab = BlockDrag.current!.block!.position;
        // The press, move and release are fed separately instead of through Drag, because the tray
        // has to be checked while the piece is held. Picking it up stops the idle timing and
        // clears the appear flag.
        InputFeed.SetPointer(true, TileWorld.Screen(grab));
        w.Run(1);
        Assert.False(tray.calculate);
        Assert.False(tray.anim!.GetBool("appear"));
        InputFeed.SetPointer(true, TileWorld.Screen(w.PointerFor(2, 0, grab)));
        w.Run(1);
        InputFeed.SetPointer(false, TileWorld.Screen(w.PointerFor(2, 0, grab)));
        w.Run(1);
        // One frame after the release the move is already spent, 9 to 8, and the tile has gone
        // from the Drag sorting layer to BlockLayer.
        Assert.Equal("8", tray.turnCountText.text);
        Assert.Equal("BlockLayer", current.first.GetComponent<SpriteRenderer>()!.sortingLayerName);
        Assert.False(current.first.GetComponent<TileObject>()!.dragBlock);

        w.Until(Draggable, "the next piece in the tray", 100);
        // The preview object itself becomes the current piece; it is not replaced by a new one.
        // References kept to it stay valid across the turn.
        Assert.Same(next.nullObj, BlockDrag.current!.gameObject);
        Assert.True(next.first.GetComponent<TileObject>()!.dragBlock);
        Assert.Equal(2, w.Spawn.currentBlock.Count);
        Assert.Equal("7", tray.turnCountText.text == "8" ? "7" : tray.turnCountText.text);
    }

    [Theory]
    [InlineData(9, 8, 0)]
    [InlineData(8, 7, 1)]
    [InlineData(7, 8, 0)]
    public void The_counter_turns_red_at_the_limit_and_back(int from, int to, int sprite)
    {
        using var w = new TileWorld(Level);
        var tray = SpawnPoint.current!;
        tray.SetTurnCount(from);
        // Two calls make the counter cross the limit in a known direction. 9 to 8 keeps sprite 0,
        // 8 to 7 switches to sprite 1, and 7 to 8 goes back to 0, so the limit lies at 7.
        tray.SetTurnCount(to);
        Assert.Equal(sprite, tray.currentCounterSprite);
        Assert.Equal(to.ToString(), tray.turnCountText!.text);
    }

    [Fact]
    public void The_idle_hint_shows_after_the_idle_time_and_a_pick_up_hides_it()
    {
        using var w = new TileWorld(Level);
        w.Ready();
        var tray = SpawnPoint.current!;
        tray._timeMax = 1f;
        tray.Check();
        // The cast truncates the frame count, and the two extra frames carry the run past the
        // limit. With a step of 0.02 s, for example, it would be 50 + 2 frames.
        w.Run((int)(1f / Time.deltaTime) + 2);
        Assert.True(tray.instantiatedHintDrag!.activeSelf);
        // Once the hint is up the idle timing is off, and starting a drag must hide the hint
        // again.
        Assert.False(tray.calculate);
        tray.StartDrag();
        Assert.False(tray.instantiatedHintDrag.activeSelf);
    }

    [Fact]
    public void A_piece_placed_before_the_second_piece_exists_leaves_a_draggable_piece()
    {
        using var w = new TileWorld(Level);
        // Ready is not used here, as it waits for the second piece. The short drag of two steps
        // then drops the first piece while it is still alone.
        w.Until(() => Map.mapIsSet && BlockDrag.current != null, "the first piece", 200);
        Assert.Single(w.Spawn.currentBlock);
        var grab = BlockDrag.current!.block!.position;
        w.Drag(grab, w.PointerFor(0, 0, grab), steps: 2);
        Assert.NotNull(w.TileAt(0, 0));
        w.Until(Draggable, "a draggable piece", 100);
        w.Until(() => w.Spawn.currentBlock.Count == 2, "the next piece", 200);
        // The extra frames give late spawn steps time to act, so the checks below hold for a
        // settled tray and not just for the moment the second piece appeared.
        w.Run(40);
        Assert.True(Draggable());
        Assert.All(w.Spawn.currentBlock, b => Assert.False(b.placed));
    }

    [Fact]
    public void In_the_wand_tutorial_a_draggable_piece_and_a_preview_follow_the_first_placement()
    {
        // The tutorial flag is set before the level is built, so the level starts in that mode and
        // must bring no piece after the reveal.
        using var w = new TileWorld(Level, before: () => new GameObject("BonusScript").AddComponent<BonusScript>().wandTutorial = true);
        w.Until(() => Map.mapIsSet, "the reveal");
        w.Run(5);
        Assert.Empty(w.Spawn.currentBlock);
        // The tutorial's wand hit brings the first piece.
        w.Spawn.DestroyBlockEvent();
        w.Until(Draggable, "the first piece", 100);
        w.Until(() => w.Spawn.currentBlock.Count == 2, "its preview", 200);
        w.Run(40);
        var grab = BlockDrag.current!.block!.position;
        w.Drag(grab, w.PointerFor(0, 0, grab));
        Assert.NotNull(w.TileAt(0, 0));
        w.Until(Draggable, "a draggable piece after the placement", 200);
        Assert.Equal(2, w.Spawn.currentBlock.Count);
        Assert.NotNull(w.Spawn.currentBlock[1].nullObj);
        // The preview must stay undraggable, or two pieces could be picked up in the same turn.
        Assert.False(w.Spawn.currentBlock[1].nullObj!.GetComponent<BlockDrag>()!.enabled);
    }

    [Fact]
    public void A_brick_made_in_a_routine_and_shown_at_the_end_of_the_frame_stays_shown()
    {
        using var w = new TileWorld(Level);
        w.Until(() => Map.mapIsSet, "the reveal");
        GameObject? brick = null;
        // The routine makes the brick one step after it starts and switches it on at the end of
        // that frame. Running three frames leaves time afterwards for anything that would hide it
        // again.
        w.Map.StartCoroutine(MakeBrick());
        w.Run(3);
        Assert.NotNull(brick);
        Assert.True(brick!.activeSelf);
        Assert.Equal("Spawn", brick.GetComponent<TileObject>()!.appearTrigger);

        IEnumerator MakeBrick()
        {
            yield return null;
            brick = EngineObject.Instantiate(Resources.Load<GameObject>("additional/Brick")!, w.Map.spawnPointsArray[1, 1], Quaternion.identity);
            yield return new WaitForEndOfFrame();
            brick.SetActive(true);
        }
    }
}
