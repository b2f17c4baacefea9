using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Board;

namespace Tessaro.Tests.Game.Hint;

/// <summary>
/// A level scene built from level-file text with the hint service and its ghosts, optionally the settings
/// object (for the shipped delays), the undo snapshots, the wand panel or the auto-play marker.
/// </summary>
public sealed class HintWorld : GameTestBase
{
    public HintWorld(string level, bool settings = false, bool undo = false, bool autoPlay = false, bool panel = false, bool wandTutorial = false, Action? afterBuild = null, Action? beforeBuild = null)
    {
        NewHost();
        HintTemplates.Register();
        if (panel) BoosterTemplates.Register();
        Data = LevelFile.Parse(level, "test");
        SceneManager.SetBuildList(new[]
        {
            new SceneDefinition("1", "levels/scenes/1.level", _ =>
            {
                beforeBuild?.Invoke();
                if (settings) new GameObject("Settings").AddComponent<GlobalVariable>();
                if (autoPlay) new GameObject("AutoPlay");
                LevelScene.Build(Data);
                if (undo) Undo = new GameObject("UndoStorage").AddComponent<UndoStorage>();
                if (panel)
                {
                    var prototype = Resources.Load<GameObject>(BonusPanelTemplate.Path)!;
                    Panel = EngineObject.Instantiate(prototype).GetComponent<BonusScript>()!;
                    // The panel marks the wand tutorial when it starts, after the level start has asked for
                    // it; the tray tests set it ahead in the same way.
                    Panel.wandTutorial = wandTutorial;
                }
                afterBuild?.Invoke();
            }),
        });
        BlockSpawn.SpawnEventEventMethod += () => Spawns.Add((Time.time, GameManager.currentTurn));
        Host.Start();
        Host.Run(2);
    }

    public LevelData Data { get; }
    public UndoStorage? Undo { get; private set; }
    public BonusScript? Panel { get; private set; }
    public HintManager Hint => HintManager.current!;
    public Map Board => Map.current!;

    /// <summary>When each piece became the current piece, and the turn count then.</summary>
    public List<(float time, int turn)> Spawns { get; } = new();

    public float SinceSpawn => Time.time - Spawns[^1].time;

    public GameObject? ShownGhost =>
        Hint.hintTileLeft != null && Hint.hintTileLeft.activeSelf ? Hint.hintTileLeft
        : Hint.hintTileTop != null && Hint.hintTileTop.activeSelf ? Hint.hintTileTop : null;

    /// <summary>Runs until the board's reveal has ended and the tray holds both the current and the next piece.</summary>
    public void Ready()
    {
        Assert.True(Host.RunUntil(() => Map.mapIsSet && BlockSpawn.currentBlockSetted && BlockSpawn.current!.currentBlock.Count > 1, 5000), "the level did not get ready");
    }

    /// <summary>Runs whole seconds of game time at the fixed step.</summary>
    public void Seconds(float s) => Host.Run((int)MathF.Ceiling(s / HeadlessHost.DefaultStep));

    /// <summary>Runs until <paramref name="s"/> seconds have passed since the current piece came.</summary>
    public void UntilSinceSpawn(float s) => Assert.True(Host.RunUntil(() => SinceSpawn >= s, 100_000), "time did not pass");

    /// <summary>Places the current piece with its first tile on cell (r, c) and runs until the next piece is current.</summary>
    public void PlayTurn(int r, int c)
    {
        int before = Spawns.Count;
        Board.Snap(Vector3.zero, new CellPosition(c, r));
        Board.AddToMap();
        Assert.True(Host.RunUntil(() => Spawns.Count > before && BlockSpawn.currentBlockSetted, 5000), "no next piece came");
    }

    public static (int row, int column) Cell(CellPosition p) => (p.Row, p.Column);

    /// <summary>The cell under the ghost's first tile, or null.</summary>
    public (int row, int column)? GhostCell()
    {
        var ghost = ShownGhost;
        if (ghost == null) return null;
        var pos = ghost.transform.position;
        for (int r = 0; r < Board.mapRaw; r++)
            for (int c = 0; c < Board.mapColumn; c++)
                if (Board.map[r, c].bg is { } bg && (bg.transform.position - pos).sqrMagnitude < 1e-6f) return (r, c);
        return null;
    }


    public override void Dispose()
    {
        Host.Engine.Quit();
        foreach (var path in new[]
                 {
                     HintManager.Template, HintManager.LeftTemplate, HintManager.TopTemplate,
                     BonusScript.WandTemplate, BonusScript.WandFolder + Wands.SuperWand_2, BonusScript.WandFolder + Wands.SuperWand_3,
                     DragSystemHandler.MarkerTemplate, BonusScript.SuperwandHintTemplate, BonusPanelTemplate.Path,
                 })
            Templates.Unregister(path);
        base.Dispose();
    }
}
