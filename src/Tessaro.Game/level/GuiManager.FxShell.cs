using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The level display, as far as the fly effects use it: the goal counters at the top.</summary>
public partial class GuiManager : Behaviour
{
    public delegate void GuiManagerCreatedEvent();

    public static event GuiManagerCreatedEvent? GuiManagerCreatedEventMethod;

    public static GuiManager? current;

    /// <summary>The goal counters in counter order, filled when the display is built.</summary>
    public List<GoalsPositionStorage> goalsTopPosition = new();

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
    }

    public List<GoalsPositionStorage> GetGoalsTopPosition() => goalsTopPosition;

    /// <summary>One record per counter that is not complete, in counter order, with the count it shows.</summary>
    public List<MatchData> GetGoalsAvalibleList()
    {
        var list = new List<MatchData>();
        foreach (var goal in goalsTopPosition)
        {
            if (goal.scriptRef == null || goal.scriptRef.complete) continue;
            list.Add(new MatchData { type = goal.block.type, tag = goal.block.tag, goalsAmount = goal.scriptRef.countVisual });
        }
        return list;
    }

    /// <summary>A fly object arrived: counters of its colour (and colourless ones) react, and count down when asked.</summary>
    public void VisalizeTopGoalsCounter(BlockColours colour, int amount, bool decrementTop)
    {
        foreach (var goal in goalsTopPosition)
        {
            var counter = goal.scriptRef;
            if (counter == null) continue;
            if (goal.block.type == FieldBricksType.None)
            {
                counter.arrivedCount++;
                continue;
            }
            if (goal.block.tag != colour) continue;
            counter.arrivedCount++;
            if (!decrementTop || counter.countVisual <= 0) continue;
            counter.countVisual -= amount;
            if (counter.countVisual > 0)
            {
                counter.shownText = counter.countVisual.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            else
            {
                counter.shownText = "!";
                counter.complete = true;
            }
        }
    }

    /// <summary>Tells the listeners that the goal counters exist.</summary>
    public static void RaiseGuiManagerCreated() => GuiManagerCreatedEventMethod?.Invoke();

    internal static void ResetStatics()
    {
        current = null;
        GuiManagerCreatedEventMethod = null;
    }
}
