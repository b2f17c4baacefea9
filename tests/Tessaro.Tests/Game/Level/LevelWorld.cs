using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Board;

namespace Tessaro.Tests.Game.Level;

/// <summary>
/// A level scene built from level-file text on a fresh headless engine, with or without the level display's
/// templates, played by placing pieces through the board's own drop.
/// </summary>
public sealed class LevelWorld : IDisposable
{
    private readonly LogCapture capture;

    public LevelWorld(string level, bool display = false)
    {
        Log.StdErrEnabled = false;
        capture = Log.Capture();
        HeadlessHost.Reset();
        Host = new HeadlessHost();
        Reset();
        GameRandom.Seed(1);
        if (display) LevelModule.RegisterLevel();
        Data = LevelFile.Parse(level, "test");
        SceneManager.SetBuildList(new[]
        {
            new SceneDefinition("1", "levels/scenes/1.level", _ => LevelScene.Build(Data)),
            new SceneDefinition("2", "levels/scenes/2.level", _ => LevelScene.Build(Data)),
        });
        Host.Start();
        Host.Run(2);
    }

    public HeadlessHost Host { get; }
    public LevelData Data { get; }
    public GameManager Game => GameManager.current!;
    public Victory Goals => Victory.current!;
    public GuiManager Display => GuiManager.current!;
    public Map Board => Map.current!;
    public IReadOnlyList<string> LogLines => capture.Lines;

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

    public static void Reset()
    {
        BoardFixture.ResetStatics();
        GameManager.pauseCoroutine = false;
        GameManager.extraMovesUsedCount = 0;
        BonusScript.ResetStatics();
        Storage.current = null;
    }

    public static void UnregisterDisplay()
    {
        foreach (var path in new[] { GuiManager.HudTemplate, GuiManager.GoalTemplate, GuiManager.ScoreGoalTemplate }) Templates.Unregister(path);
    }

    public void Dispose()
    {
        Host.Engine.Quit();
        HeadlessHost.Reset();
        UnregisterDisplay();
        Reset();
        capture.Dispose();
    }
}
