using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>One slot of the board: a cell when <see cref="bg"/> is present, a hole otherwise.</summary>
public class MapCell
{
    public GameObject? bg;
    public Cell? cell;

    /// <summary>The slot holds a cell (its background object is alive).</summary>
    public bool IsCell => bg != null && cell != null;
}
