namespace Tessaro.Game;

/// <summary>What a cleared tile hands to its goal fly effect: its cell, place, kind, colour, burst and goal amount.</summary>
public class MatchData : CellPosition
{
    public FieldBricksType type;
    public BlockColours tag;
    public ParticleData particleData;

    /// <summary>Kept for the record's shape; nothing reads it.</summary>
    public int scoreAmount;

    public int goalsAmount;
}
