namespace Tessaro.Game;

/// <summary>The countdown kinds; 2 and 5 are unused.</summary>
public enum TimerId
{
    None = 0,
    Life = 1,
    StarChest = 3,
    Wheel = 4,
}
