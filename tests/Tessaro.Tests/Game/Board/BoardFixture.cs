using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Board;

/// <summary>
/// One level scene built from level-file text on a fresh headless engine.
/// </summary>
public sealed class BoardFixture : GameTestBase
{
    /// <param name="afterBuild">runs once the scene's objects exist, before any of them starts</param>
    public BoardFixture(string level, int frames = 2, int seed = 1, Action? afterBuild = null) : base(seed)
    {
        Data = StartLevel(level, frames, afterBuild: afterBuild);
    }

    public LevelData Data { get; }

    public Map Map => Map.current!;

    public BlockSpawn Spawn => BlockSpawn.current!;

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

    public override void Dispose()
    {
        Host.Engine.Quit();
        base.Dispose();
    }
}
