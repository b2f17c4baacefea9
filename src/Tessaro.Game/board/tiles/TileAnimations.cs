using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The animator controllers of tiles and piece roots. A tile pops in with "Start" at the first board reveal,
/// with "Spawn" later and with "drag_appear" when it comes with the draggable piece; "walking" sways it while
/// it slides to another cell and "idle" settles it; "disapear" shrinks it away and hides it.
/// </summary>
public static class TileAnimations
{
    public const float StartSeconds = 0.35f;
    public const float SpawnSeconds = 0.25f;
    public const float DragAppearSeconds = 0.2f;
    public const float WalkSeconds = 0.4f;
    public const float DisappearSeconds = 0.3f;

    private static readonly Vector3 Small = new(0.2f, 0.2f, 1f);
    private static readonly Vector3 Over = new(1.15f, 1.15f, 1f);

    // Built once a run and shared by every tile and piece: a controller holds no animator's state, and a
    // level has a hundred tiles.
    private static AnimatorController? tile, piece;

    /// <summary>The tiles' controller.</summary>
    public static AnimatorController Tile()
    {
        if (tile == null) tile = BuildTile();
        return tile;
    }

    /// <summary>The piece roots' controller.</summary>
    public static AnimatorController Piece()
    {
        if (piece == null) piece = BuildPiece();
        return piece;
    }

    public static void ResetStatics()
    {
        tile = null;
        piece = null;
    }

    private static AnimatorController BuildTile()
    {
        var c = new AnimatorController("tile")
            .AddTrigger("Start").AddTrigger("Spawn").AddTrigger("drag_appear")
            .AddTrigger("walking").AddTrigger("idle").AddTrigger("disapear");
        var idle = c.AddState("idle", new AnimationClip("idle", 0.05f).Scale("", (0f, Vector3.one), (0.05f, Vector3.one)));
        c.defaultState = idle;
        var start = c.AddState("Start", new AnimationClip("Start", StartSeconds)
            .Scale("", (0f, Small), (StartSeconds * 0.7f, Over), (StartSeconds, Vector3.one))
            .Event(StartSeconds, nameof(TileObject.BlockAppearAnimationFinish)));
        var spawn = c.AddState("Spawn", new AnimationClip("Spawn", SpawnSeconds)
            .Scale("", (0f, Small), (SpawnSeconds, Vector3.one))
            .Event(SpawnSeconds, nameof(TileObject.BlockAppearAnimationFinish)));
        var drag = c.AddState("drag_appear", new AnimationClip("drag_appear", DragAppearSeconds)
            .Scale("", (0f, new Vector3(0.6f, 0.6f, 1f)), (DragAppearSeconds, Vector3.one))
            .Event(DragAppearSeconds, nameof(TileObject.DragBlockAppear)));
        var walk = c.AddState("walking", new AnimationClip("walking", WalkSeconds, loop: true)
            .Scale("", (0f, Vector3.one), (WalkSeconds * 0.5f, new Vector3(1.08f, 0.92f, 1f)), (WalkSeconds, Vector3.one)));
        var gone = c.AddState("disapear", new AnimationClip("disapear", DisappearSeconds)
            .Scale("", (0f, Vector3.one), (DisappearSeconds, Vector3.zero))
            .Event(DisappearSeconds, nameof(TileObject.HideTile)));
        foreach (var (state, trigger) in new[] { (start, "Start"), (spawn, "Spawn"), (drag, "drag_appear"), (walk, "walking"), (idle, "idle"), (gone, "disapear") })
            c.AddAnyStateTransition(state).OnTrigger(trigger);
        foreach (var s in new[] { start, spawn, drag }) s.AddTransition(idle).AtEnd();
        return c;
    }

    /// <summary>A piece root: full size in the tray, a little smaller as the preview, shrinking away at the level end.</summary>
    private static AnimatorController BuildPiece()
    {
        var c = new AnimatorController("piece").AddTrigger("normal").AddTrigger("next").AddTrigger("disapear");
        var rest = c.AddState("rest");
        c.defaultState = rest;
        var normal = c.AddState("normal", new AnimationClip("normal", 0.2f).Scale("", (0f, new Vector3(0.8f, 0.8f, 1f)), (0.2f, Vector3.one)));
        var next = c.AddState("next", new AnimationClip("next", 0.2f).Scale("", (0f, Vector3.one), (0.2f, new Vector3(0.8f, 0.8f, 1f))));
        var gone = c.AddState("disapear", new AnimationClip("disapear", DisappearSeconds)
            .Scale("", (0f, Vector3.one), (DisappearSeconds, Vector3.zero))
            .Event(DisappearSeconds, nameof(SpawnPivot.DisableObject)));
        c.AddAnyStateTransition(normal).OnTrigger("normal");
        c.AddAnyStateTransition(next).OnTrigger("next");
        c.AddAnyStateTransition(gone).OnTrigger("disapear");
        return c;
    }
}
