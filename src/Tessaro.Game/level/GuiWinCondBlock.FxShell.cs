using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The goal counter widget, as far as arriving fly objects touch it.</summary>
public partial class GuiWinCondBlock : Behaviour
{
    /// <summary>The count shown.</summary>
    public int countVisual;

    public bool complete;

    /// <summary>Arrivals so far; stands in for the counter's "arrived" animation until the level display has it.</summary>
    public int arrivedCount;

    /// <summary>What the counter shows: the count, or "!" once it is done.</summary>
    public string shownText = "";
}
