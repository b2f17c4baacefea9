using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>A player's profile and leaderboard entry.</summary>
public class UserData
{
    public Texture2D? avatar;
    public string id = "";
    public string name = "";
    public int rank;
    public long value;
}
