namespace Tessaro.Game;

/// <summary>One scripted piece; <see cref="turn"/> is renumbered when the level starts.</summary>
public class ForceBlock
{
    public int turn;
    public BlocksOrientation orientation;
    public Blocks first;
    public Blocks second;
}
