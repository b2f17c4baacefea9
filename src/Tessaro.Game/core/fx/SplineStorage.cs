namespace Tessaro.Game;

/// <summary>The splines of one board cell, one per goal counter in counter order.</summary>
public sealed class SplineStorage
{
    public List<Spline> cellSplines = new();
    public CellPosition cellPos = new();
}
