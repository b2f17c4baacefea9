using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Counting destroyed tiles against the goals, and the victory test.</summary>
public partial class Victory
{
    /// <summary>Entries already reported as having no widget, so each is logged once.</summary>
    private readonly HashSet<int> unlinkedLogged = new();

    /// <summary>
    /// Counts one destroyed tile: 0 when it counted (it flies to its widget), 1 when not (it bursts in
    /// place). A score goal asks its first widget whatever the tag; other goals the first entry of the tag.
    /// </summary>
    public int DecrementCountComplete(string tag)
    {
        if (conditions == Conditions.Score)
        {
            var first = GetScriptReference(0);
            return first == null ? 1 : first.DecCounterScoreComplete();
        }
        int i = victoryStorage.FindIndex(v => v.block == tag);
        if (i < 0) return 1;
        var widget = GetScriptReference(i);
        // An entry the display had no slot for is not played.
        return widget == null ? 1 : widget.DecCounterComplete();
    }

    /// <summary>
    /// True when every goal is complete; a level without entries is won at its first test. Otherwise raises
    /// the only-one-left signal when the sum still to do equals <see cref="only1LeftPoint"/>.
    /// </summary>
    public bool IsVictory()
    {
        int n = victoryStorage.Count, sum = 0;
        for (int i = 0; i < victoryStorage.Count; i++)
        {
            var widget = GetScriptReference(i);
            if (widget == null)
            {
                // Counting needs the widget, so an entry without one can never be met: it holds the level
                // back rather than winning a level whose goal was not played.
                if (unlinkedLogged.Add(i))
                    Log.Warning("Victory::IsVictory goal entry " + i + " (" + victoryStorage[i].block + ") has no goal widget; the level cannot be won");
                continue;
            }
            if (widget.GetComplete()) n--;
            sum += widget.GetCurrentCount();
        }
        if (n <= 0) return true;
        if (OnlyOneLeftEventMethod != null && sum == only1LeftPoint) OnlyOneLeftEventMethod();
        return false;
    }
}
