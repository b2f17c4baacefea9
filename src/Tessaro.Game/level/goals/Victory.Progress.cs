namespace Tessaro.Game;

/// <summary>Each entry's progress read from its widget, in entry order (the target and not complete before it is linked).</summary>
public partial class Victory
{
    /// <summary>What is still to do for each entry.</summary>
    public IReadOnlyList<int> goalLeft
    {
        get
        {
            var list = new List<int>(victoryStorage.Count);
            for (int i = 0; i < victoryStorage.Count; i++) list.Add(GetScriptReference(i)?.GetCurrentCount() ?? victoryStorage[i].count);
            return list;
        }
    }

    /// <summary>Whether each entry is complete.</summary>
    public IReadOnlyList<bool> goalComplete
    {
        get
        {
            var list = new List<bool>(victoryStorage.Count);
            for (int i = 0; i < victoryStorage.Count; i++) list.Add(GetScriptReference(i)?.GetComplete() ?? false);
            return list;
        }
    }
}
