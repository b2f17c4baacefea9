using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Board;

namespace Tessaro.Tests.Game.Level;

/// <summary>
/// A level scene built from level-file text on a fresh headless engine, with or without the level display's
/// templates, played by placing pieces through the board's own drop.
/// </summary>
public sealed class LevelWorld : GameTestBase
{
    public LevelWorld(string level, bool display = false)
    {
        Data = StartLevel(level, scenes: 2, beforeStart: () =>
        {
            if (display) LevelModule.RegisterLevel();
        });
    }

    public LevelData Data { get; }
    public GameManager Game => GameManager.current!;
    public Victory Goals => Victory.current!;
    public GuiManager Display => GuiManager.current!;
    public Map Board => Map.current!;

    /// <summary>Runs until the board's reveal has ended and the first piece waits in the tray.</summary>
    public void Ready()
    {
        Assert.True(Host.RunUntil(() => Map.mapIsSet && BlockSpawn.currentBlockSetted, 5000), "the level did not get ready");
    }

    /// <summary>Places the current piece with its first tile on cell (r, c).</summary>
    public void Place(int r, int c)
    {
        Board.Snap(Vector3.zero, new CellPosition(c, r));
        Board.AddToMap();
    }

    /// <summary>Places a piece and runs frames until its turn has ended or is held.</summary>
    public void PlayTurn(int r, int c)
    {
        Place(r, c);
        Assert.True(Host.RunUntil(() => !Game.turnInProgress || GameManager.pauseCoroutine, 2000),
            $"the turn of the piece placed on row {r}, column {c} neither ended nor was held within 2000 frames");
    }


    public static void UnregisterDisplay()
    {
        foreach (var path in new[] { GuiManager.HudTemplate, GuiManager.GoalTemplate, GuiManager.ScoreGoalTemplate }) Templates.Unregister(path);
    }

    public override void Dispose()
    {
        Host.Engine.Quit();
        UnregisterDisplay();
        base.Dispose();
    }
}
