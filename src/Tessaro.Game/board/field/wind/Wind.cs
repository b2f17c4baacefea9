namespace Tessaro.Game;

/// <summary>The side a wind blows from.</summary>
public enum Wind
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bot = 3,
}
