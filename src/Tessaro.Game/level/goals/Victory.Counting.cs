namespace Tessaro.Game;

/// <summary>Counting destroyed tiles against the goals, and the victory test.</summary>
public partial class Victory
{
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
            // An entry without a widget cannot be counted, so it cannot hold the level back either.
            if (widget == null || widget.GetComplete()) n--;
            if (widget != null) sum += widget.GetCurrentCount();
        }
        if (n <= 0) return true;
        if (OnlyOneLeftEventMethod != null && sum == only1LeftPoint) OnlyOneLeftEventMethod();
        return false;
    }
}
