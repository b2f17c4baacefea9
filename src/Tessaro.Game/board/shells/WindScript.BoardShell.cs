using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The side a wind blows from.</summary>
public enum Wind
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bot = 3,
}

/// <summary>A wind on one cell, as the level file sets it: its side, delay and mode.</summary>
public partial class WindScript : Behaviour
{
    public int TurnDelay;
    public bool Single;
    public Wind wind;
}
