using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A testing aid for a real mouse: in each level it writes the level player's choice for the piece in the tray
/// to the log as the drag that makes it, "MoveCoach:: drag X,Y to X,Y" (screen points, y up), once the piece
/// has rested for <see cref="LevelPlayer.ThinkFrames"/> frames. A window check reads the line and makes the
/// drag with the mouse; a drag that misses brings the piece back and the same advice again. It never moves
/// anything itself. Tutorial steps get their step's cell; the wand tutorial's wand is left to the checker.
/// </summary>
public sealed class MoveCoach : Behaviour
{
    public const string ObjectName = "MoveCoach";

    private readonly Random chance = new(1);
    private int restingFrames;

    /// <summary>Puts a coach into every scene from now on; calling it again adds no second one.</summary>
    public static void Attach()
    {
        SceneManager.sceneLoaded -= Loaded;
        SceneManager.sceneLoaded += Loaded;
    }

    private static void Loaded(Scene scene, LoadSceneMode mode)
    {
        // One coach at a time, whichever scene it was made in.
        if (EngineObject.FindObjectsOfType<MoveCoach>().Any(c => c != null)) return;
        new GameObject(ObjectName).AddComponent<MoveCoach>();
    }

    protected override void Update()
    {
        if (GameManager.gameState != GameState.GameStart || !PieceAim.BoardIdle(out var board, out var spawn)
            || (CommonCanvasGUI.current != null && CommonCanvasGUI.current.CheckOpenWindowExist())
            || PieceAim.RestingPiece(spawn) is not { } piece)
        {
            restingFrames = 0;
            return;
        }
        // Once a resting spell: the seeded share of plain moves is drawn once a piece.
        if (++restingFrames != LevelPlayer.ThinkFrames) return;
        if (GoalMove.Choose(board, piece, spawn.GetCurrentBlockOrientation("coach"), chance) is not { } at) return;
        var drag = BlockDrag.current!;
        var from = PieceAim.Grab(drag);
        var to = PieceAim.Drop(board, at.row, at.column, PieceAim.LiftDone(drag), drag.block!.position.z);
        Log.Info(FormattableString.Invariant($"MoveCoach:: drag {from.x:0},{from.y:0} to {to.x:0},{to.y:0}"));
    }
}
