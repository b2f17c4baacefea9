using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>One goal counter at the top of the level display.</summary>
public partial class GoalsPositionStorage
{
    public BlockStorage block = new();
    public GameObject? obj;

    /// <summary>Its world position when it was built.</summary>
    public Vector3 pos;

    public GuiWinCondBlock? scriptRef;
}
