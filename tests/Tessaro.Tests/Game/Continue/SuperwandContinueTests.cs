/*
 * Follows the superwand offered on a full board, bought for 9 coins or earned by a video, from the
 * offer to its effect on the level. The first test buys one and fires it with a simulated drag:
 * BlastOn moves the pointer, Screen turns world points into pointer positions, and TilesOnBoard is
 * compared before and after. The second plays three full boards in a row and reads the used count
 * while the offers run out.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Continue;

/// <summary>The superwand offers of a full board.</summary>
public sealed class SuperwandContinueTests
{
    /// <summary>
    /// Counts only tiles whose direct parent is BlockLayer; a tile with no parent or another one is
    /// left out. The scene is searched anew on each call.
    /// </summary>
    private static TileObject[] TilesOnBoard() =>
        EngineObject.FindObjectsOfType<TileObject>().Where(t => t.transform.parent != null && t.transform.parent.name == "BlockLayer").ToArray();

    private static Vector2 Screen(Vector3 world)
    {
        // The pointer is two-dimensional, so the depth in z is dropped.
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.x, p.y);
    }

    /// <summary>Drags the superwand by its handle until its tip stands on <paramref name="tip"/>, and lets go.</summary>
    private static void BlastOn(ContinueWorld w, DragSystem wand, Vector3 tip)
    {
        var from = wand.block!.position;
        InputFeed.SetPointer(true, Screen(from));
        w.Host.Run(1);
        // The tip stands Lift away from the finger, so the finger has to aim at the tip's goal
        // minus that offset.
        var finger = tip - BoosterTemplates.Lift;
        // Ten steps of one frame each, from 0.1 to 1, so the last one lands on the goal. The float
        // divisor matters: i / 10 in integers would stay 0 until the final step.
        for (int i = 1; i <= 10; i++)
        {
            InputFeed.SetPointer(true, Screen(Vector3.Lerp(from, finger, i / 10f)));
            w.Host.Run(1);
        }
        w.Host.Run(20);
        InputFeed.SetPointer(false, Screen(finger));
        w.Host.Run(60);
    }

    [Fact]
    public void A_bought_superwand_clears_part_of_the_full_board_and_the_level_plays_on()
    {
        using var w = new ContinueWorld(coins: 100);
        // Past the first level's scripted steps, which let only their own cell be targeted.
        Map.current!.TutorialOver();
        w.LoseAndOffer(2, CommonWindows.ContinueSuperwand);
        Assert.Equal("9", w.Offer<ContinueGUIManager>().price!.text);

        w.Press("ButtonBuy");
        w.WaitClosed();

        Assert.Equal(91, Storage.GetMoneyBalance());
        Assert.Equal(1, Storage.GetSuperWandBalance());
        // A paid superwand brings the count to 2 even as the first one; a video superwand alone
        // leaves it at 1.
        Assert.Equal(2, GameManager.GetSuperwndUsedCount());
        var wand = EngineObject.FindObjectOfType<MagicWand5>();
        Assert.True(wand != null, "no superwand was placed");
        Assert.False(wand!.rewardedItem);
        w.Host.Run(2);
        var before = TilesOnBoard();
        Assert.NotEmpty(before);
        int continues = 0;
        // Subscribed after the purchase, so the loss that opened the first offer is not counted.
        GameManager.PreGameOverEventMethod += () => continues++;

        // The tip on a tile: the blast square reaches from there towards the board's first row and column.
        BlastOn(w, wand.GetComponent<DragSystem>()!, before[0].transform.position);

        Assert.True(TilesOnBoard().Length < before.Length, "the blast cleared nothing");
        Assert.Equal(0, Storage.GetSuperWandBalance());
        Assert.True(EngineObject.FindObjectOfType<MagicWand5>() == null);
        // The board has room again: no new offer, the level is played on.
        Assert.Equal(0, continues);
        Assert.Equal(0, GameManager.GetGamoverState());
        Assert.True(w.Play.Windows.IfAllWindowsIsClosed());
    }

    [Fact]
    public void A_video_superwand_then_a_paid_one_then_the_level_ends_at_the_next_full_board()
    {
        using var w = new ContinueWorld(coins: 100, video: true);
        w.LoseAndOffer(2, CommonWindows.ContinueSuperWandRewarded);

        w.Offer<ContinueGUIManager>().CloseAndAddBonus();
        w.WaitClosed();

        var rewardedWand = EngineObject.FindObjectOfType<MagicWand5>()!;
        Assert.True(rewardedWand.rewardedItem);
        Assert.Equal(1, GameManager.GetSuperwndUsedCount());
        Assert.Equal(100, Storage.GetMoneyBalance());
        // The wand is removed without being fired, and two frames run so that it is gone before
        // the next loss.
        EngineObject.Destroy(rewardedWand.gameObject);
        w.Host.Run(2);

        w.LoseAndOffer(2, CommonWindows.ContinueSuperwand);
        w.Press("ButtonBuy");
        w.WaitClosed();
        Assert.Equal(2, GameManager.GetSuperwndUsedCount());
        Assert.Equal(91, Storage.GetMoneyBalance());
        EngineObject.Destroy(EngineObject.FindObjectOfType<MagicWand5>()!.gameObject);
        w.Host.Run(2);

        // With the count at 2 the third full board goes straight to the lost-life window, although
        // the 91 coins left would pay the price of 9 again.
        w.LoseAndOffer(2, CommonWindows.LostLife);
        Assert.Equal(GameState.GameOver, GameManager.gameState);
    }
}
