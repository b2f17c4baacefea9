using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The hit box of one board slot: its centre and the open ranges of x and y it covers.</summary>
public class BonusCell
{
    public Vector3 pos;
    public Vector2 Xrange;
    public Vector2 Yrange;
    public bool use;
}
