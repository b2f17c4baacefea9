namespace Tessaro.Game;

/// <summary>The cleared tiles given to one open goal.</summary>
public sealed class MatchDataStorage
{
    public int id;
    public List<MatchData> matchObject = new();
}
