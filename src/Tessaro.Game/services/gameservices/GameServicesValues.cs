namespace Tessaro.Game;

/// <summary>The game's account with the game services: the leaderboard, the eight achievement ids, the local player.</summary>
public static class GameServicesValues
{
    public const string LeaderboardId = "tessaro.highest_level";

    public static readonly string[] AchievementIds =
    {
        "tessaro.ach.1", "tessaro.ach.2", "tessaro.ach.3", "tessaro.ach.4",
        "tessaro.ach.5", "tessaro.ach.6", "tessaro.ach.7", "tessaro.ach.8",
    };

    /// <summary>The local store's player: a name of our own, never the system account's.</summary>
    public const string LocalPlayerId = "local";

    public const string LocalPlayerName = "Player";
}
