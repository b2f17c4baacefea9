using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>A gnome spread over two cells under covers: its own cell first, then the second.</summary>
public partial class Gnome : Behaviour
{
    public List<CellPosition> cellPosition = new();
    public Vector3 topRotation;
}
