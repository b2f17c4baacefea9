namespace Tessaro.Game;

/// <summary>One sector of the disc: its prize, and the disc's resting angle that brings it to the pointer.</summary>
public class Sectors
{
    public WheelItem element = new();
    public int degres;
    public int startdegres;
    public int sector;
}
