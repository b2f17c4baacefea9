/*
 * Carries one piece's orientation and its two tile colours through BlockSpawn's queue, so scripted
 * and random pieces are built the same way.
 */
namespace Tessaro.Game;

/// <summary>One piece descriptor.</summary>
public class SpawnBlocks
{
    public BlocksOrientation orientation;
    public Blocks first;
    public Blocks second;

    public SpawnBlocks()
    {
    }

    public SpawnBlocks(BlocksOrientation orientation, Blocks first, Blocks second)
    {
        this.orientation = orientation;
        this.first = first;
        this.second = second;
    }
}
