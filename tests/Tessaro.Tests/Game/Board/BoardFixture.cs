using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Board;

/// <summary>
/// One level scene built from level-file text on a fresh headless engine, every static the board touches
/// reset before and after.
/// </summary>
public sealed class BoardFixture : IDisposable
{
    private readonly LogCapture capture;

    /// <param name="afterBuild">runs once the scene's objects exist, before any of them starts</param>
    public BoardFixture(string level, int frames = 2, int seed = 1, Action? afterBuild = null)
    {
        Log.StdErrEnabled = false;
        capture = Log.Capture();
        HeadlessHost.Reset();
        Host = new HeadlessHost();
        ResetStatics();
        GameRandom.Seed(seed);
        Data = LevelFile.Parse(level, "test");
        SceneManager.SetBuildList(new[] { new SceneDefinition("1", "levels/scenes/1.level", _ =>
        {
            LevelScene.Build(Data);
            afterBuild?.Invoke();
        }) });
        Host.Start();
        Host.Run(frames);
    }

    public HeadlessHost Host { get; }

    public LevelData Data { get; }

    public Map Map => Map.current!;

    public BlockSpawn Spawn => BlockSpawn.current!;

    public IReadOnlyList<string> LogLines => capture.Lines;

    /// <summary>Runs frames until the board's reveal has ended.</summary>
    public void Reveal() => Assert.True(Host.RunUntil(() => Map.mapIsSet, 5000), "the board reveal did not end");

    /// <summary>The tile object in cell (r, c), or null.</summary>
    public GameObject? TileAt(int r, int c) => Map.map[r, c].cell?.block;

    /// <summary>Places the current piece with its first tile on cell (r, c), as auto-play does.</summary>
    public void Place(int r, int c)
    {
        Map.Snap(Vector3.zero, new CellPosition(c, r));
        Map.AddToMap();
    }

    public static void ResetStatics()
    {
        Map.ResetStatics();
        BlockSpawn.ResetStatics();
        Victory.ResetStatics();
        GameManager.ResetStatics();
        GameManager.ResetBoardStatics();
        GameManager.ResetWindowStatics();
        GuiManager.ResetStatics();
        TutorialLv1.ResetStatics();
        SpawnPoint.ResetStatics();
        TileMovingController.ResetStatics();
        BonusParticleRenderer.ResetStatics();
        BlockDrag.ResetStatics();
        MapScoreManager.ResetStatics();
        PlayerVariable.ResetStatics();
        GlobalVariable.ResetStatics();
        GameTracker.ResetStatics();
        AtlasManager.loaded = false;
    }

    public void Dispose()
    {
        PlatformServices.UseNull();
        Host.Engine.Quit();
        HeadlessHost.Reset();
        ResetStatics();
        capture.Dispose();
    }
}
