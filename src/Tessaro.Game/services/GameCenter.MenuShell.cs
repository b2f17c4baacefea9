using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Stands in for the game-services client until it is built: the settings menu's achievements and leaderboard
/// buttons reach it, and with no game services on this machine it only says so in the log.
/// </summary>
public class GameCenter : Behaviour
{
    public static GameCenter? current;

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    public void ShowAchivements() => Log.Info("GameCenter:: ShowAchivements: no game services here");

    public void ShowLeaderBoard() => Log.Info("GameCenter:: ShowLeaderBoard: no game services here");

    internal static void ResetStatics() => current = null;
}
