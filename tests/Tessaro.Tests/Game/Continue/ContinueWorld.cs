using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Fakes;
using Tessaro.Tests.Game.Services;
using Tessaro.Tests.Game.LevelEnd;

namespace Tessaro.Tests.Game.Continue;

/// <summary>The game's own build at level 1, lost in one of the three ways, with the continue window that follows.</summary>
public sealed class ContinueWorld : IDisposable
{
    public ContinueWorld(int coins = 0, bool video = false)
    {
        Play = new PlayWorld();
        Storage.coins = coins;
        AdsRun.Start(Host, new FakeAds { Available = video });
        if (BonusScript.current == null)
        {
            // The wand panel places the superwands the offers grant.
            var panel = new GameObject("BonusScript").AddComponent<BonusScript>();
            panel.main = new GameObject("main");
            panel.dragButton = new GameObject("drag").AddComponent<Button>();
            Host.Run(2);
        }
    }

    public PlayWorld Play { get; }
    public HeadlessHost Host => Play.Host;
    public CommonWindows Shown => Play.Shown;

    public CanvasControl Window => Play.Windows.GetCurrentOpenWindow().cc!;

    public T Offer<T>() where T : ContinueWindow => Window.GetComponentInChildren<T>(true)!;

    /// <summary>The turn's game-over test finds <paramref name="state"/>: 1 no moves, 2 no room, 3 both; its banner plays.</summary>
    public void Lose(int state)
    {
        if (state == 2)
        {
            // The settings' override stands in for a full board; it is lifted at once, so later tests find room again.
            var settings = GlobalVariable.current!;
            settings.ForceContinueState = ContinueState.SuperWand;
            GameManager.current!.CheckGamover();
            settings.ForceContinueState = ContinueState.None;
            return;
        }
        Victory.current!.GamoverTurnCount = 0;
        if (state == 1)
        {
            GameManager.current!.CheckGamover();
            return;
        }
        // No moves and no room at once, as the test reports it.
        GameManager.extraMovesUsedCount++;
        GameManager.gameOverState = 3;
        GameManager.PreGameOver();
    }

    /// <summary>Loses the turn and waits for the continue window, open and ready for presses.</summary>
    public void LoseAndOffer(int state, CommonWindows expected)
    {
        Lose(state);
        WaitShown(expected);
    }

    public void WaitShown(CommonWindows window)
    {
        Play.RunUntilShown(window);
        // The open animation ends and the buttons have found their window.
        Host.Run(20);
    }

    public void Press(string button) => Play.Press(button);

    /// <summary>Runs until no window is shown, or fails.</summary>
    public void WaitClosed(int frames = 300) =>
        Assert.True(Host.RunUntil(() => Play.Windows.IfAllWindowsIsClosed(), frames), "a window stayed: " + Shown);

    public void Dispose()
    {
        InputFeed.ReleaseAll();
        Play.Dispose();
    }
}
