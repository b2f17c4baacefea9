using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// One goal widget: it holds its goal's counting state (what is still to do, the number shown, the target)
/// and its look. The counted number drops when a tile is destroyed; the shown one when the tile arrives.
/// </summary>
public partial class GuiWinCondBlock : Behaviour
{
    /// <summary>The entry's tag ("Red", "Cover", ...).</summary>
    public string tg = "";

    /// <summary>What is still to do.</summary>
    public int count;

    /// <summary>The number shown.</summary>
    public int countVisual;

    /// <summary>The target.</summary>
    public int maxcount;

    public Conditions conditions;
    public bool complete;

    /// <summary>One tile of a collect or destroy goal: 0 counted (it flies), 1 not (the goal is already complete).</summary>
    public int DecCounterComplete()
    {
        if (complete) return 1;
        if (count > 0)
        {
            count--;
            if (count > 0) return 0;
        }
        // The tile that completes the goal still counts and flies.
        complete = true;
        return 0;
    }

    /// <summary>
    /// A scored tile: what is left is the target minus the score (which already holds this tile's points).
    /// The tile that reaches the target bursts in place, unlike the last tile of a collect goal.
    /// </summary>
    public int DecCounterScoreComplete()
    {
        if (complete) return 1;
        if (count > 0)
        {
            count = maxcount - PlayerVariable.score;
            if (count > 0) return 0;
        }
        complete = true;
        return 1;
    }

    public bool GetComplete() => complete;

    public int GetCurrentCount() => count;
}
