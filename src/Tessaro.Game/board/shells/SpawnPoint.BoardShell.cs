using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The piece tray, as far as the board uses it: the moves counter and the end of the level.</summary>
public partial class SpawnPoint : Behaviour
{
    public static SpawnPoint? current;

    /// <summary>The moves left on display.</summary>
    public int shownTurns;

    /// <summary>Set when the level has been won.</summary>
    public bool levelComplete;

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
    }

    public void SetTurnCount(int count) => shownTurns = count;

    public Vector3 GetTurnObjectPosition() => transform.position;

    public void LevelComplete() => levelComplete = true;

    internal static void ResetStatics() => current = null;
}
