using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Board;

namespace Tessaro.Tests.Game.Tiles;

/// <summary>
/// A level scene built from level-file text with the game's tile, piece and tray templates, on a fresh
/// headless engine.
/// </summary>
public sealed class TileWorld : GameTestBase
{
    public TileWorld(string level, int seed = 1, bool tray = true, Action? before = null) : base(seed)
    {
        NewHost();
        BoardModule.RegisterTiles();
        Data = LevelFile.Parse(level, "test");
        SceneManager.SetBuildList(new[] { new SceneDefinition("1", "levels/scenes/1.level", _ =>
        {
            before?.Invoke();
            Build(tray);
        }) });
        Host.Start();
        Host.Run(1);
    }

    private void Build(bool tray)
    {
        LevelScene.Build(Data);
        // The scene's objects wake after the build; the dressing waits for them.
        var dresser = new GameObject("dresser").AddComponent<LevelDresser>();
        dresser.data = Data;
        dresser.tray = tray;
    }


    public LevelData Data { get; }

    public Map Map => Map.current!;

    public BlockSpawn Spawn => BlockSpawn.current!;


    public void Run(int frames) => Host.Run(frames);

    public void Until(Func<bool> condition, string what, int frames = 2000) =>
        Assert.True(Host.RunUntil(condition, frames), what + " did not happen within " + frames + " frames");

    /// <summary>Runs until the board is revealed and both the current and the next piece rest in place.</summary>
    public void Ready()
    {
        Until(() => Map.mapIsSet, "the board reveal");
        Until(() => Spawn.currentBlock.Count == 2 && BlockDrag.current != null && !BlockDrag.current.returnBrick, "the second piece");
        Run(2);
    }

    public GameObject? TileAt(int r, int c) => Map.map[r, c].cell?.block;

    public static Vector2 Screen(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.x, p.y);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/> and releases.</summary>
    public void Drag(Vector3 from, Vector3 to, int steps = 10)
    {
        InputFeed.SetPointer(true, Screen(from));
        Run(1);
        for (int i = 1; i <= steps; i++)
        {
            InputFeed.SetPointer(true, Screen(Vector3.Lerp(from, to, i / (float)steps)));
            Run(1);
        }
        InputFeed.SetPointer(false, Screen(to));
        Run(1);
    }

    /// <summary>Where the pointer must go for the piece's first tile to lie on cell (r, c), given where it was grabbed.</summary>
    public Vector3 PointerFor(int r, int c, Vector3 grab)
    {
        var drag = BlockDrag.current!;
        var cell = Map.spawnPointsArray[r, c];
        // The visible piece sits blockYoffset above the pointer, and the snap point is the first tile's centre.
        var snapLocal = drag.snap!.position - drag.block!.position;
        return new Vector3(cell.x - snapLocal.x, cell.y - snapLocal.y - drag.blockYoffset, grab.z);
    }


    public override void Dispose()
    {
        InputFeed.CancelPointer();
        Host.Engine.Quit();
        // Other suites read the tile folders with templates of their own.
        foreach (var path in BoardModule.TileTemplatePaths()) Templates.Unregister(path);
        base.Dispose();
    }
}

/// <summary>Gives the bricks their destroy kinds and the tray its counter, pack, label and hint, once the level's objects are awake.</summary>
internal sealed class LevelDresser : Behaviour
{
    public LevelData data = new();
    public bool tray;

    protected override void Awake()
    {
        foreach (Transform t in Map.current!.blockLayer!.transform)
            if (t.CompareTag("Brick") && t.GetComponent<Brick>() == null)
            {
                var brick = t.gameObject.AddComponent<Brick>();
                if (data.BrickDestroyTypes.Count > 0) brick.destroyTypes = data.BrickDestroyTypes.ToArray();
            }
        if (tray) PieceTemplates.Tray(BlockSpawn.current!.spawnPoint!);
    }
}
