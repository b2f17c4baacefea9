using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The level's goals and move counter: the goal list built at level start, the counting of cleared tiles and
/// the victory test. Each entry's progress is kept here until the goal widgets carry it.
/// </summary>
[ExecutionOrder(-300)]
public partial class Victory : Behaviour
{
    public delegate void ZeroTurnEvent();
    public delegate void OnlyOneLeftEvent();

    public static event ZeroTurnEvent? ZeroTurnEventMethod;
    public static event OnlyOneLeftEvent? OnlyOneLeftEventMethod;

    public static Victory? current;

    public int only1LeftPoint = 1;
    public int[] starsScore = Array.Empty<int>();
    public int GamoverTurnCount = -1;
    public int score;
    public int red;
    public int green;
    public int purple;
    public int yellow;
    public int blue;
    public int orange;
    public int pink;
    public List<VictoryStorage> victoryStorage = new();
    public int cover;
    public int box;
    public int gnome;
    public bool loaded;
    public Conditions setConditions;

    /// <summary>What is still to do for each entry, and whether it is complete, in entry order.</summary>
    public readonly List<int> goalLeft = new();
    public readonly List<bool> goalComplete = new();

    protected override void Awake()
    {
        current = this;
        conditions = setConditions;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
    }

    /// <summary>Appends one entry per goal field above 0, in the fixed order; the score entry carries "Red".</summary>
    public void Create()
    {
        loaded = false;
        AddGoal(red, "Red");
        AddGoal(green, "Green");
        AddGoal(purple, "Purple");
        AddGoal(yellow, "Yellow");
        AddGoal(blue, "Blue");
        AddGoal(orange, "Orange");
        AddGoal(pink, "Pink");
        AddGoal(score, "Red");
        AddGoal(cover, "Cover");
        AddGoal(box, "Box");
        AddGoal(gnome, "Gnome");
        loaded = true;
    }

    private void AddGoal(int count, string tag)
    {
        if (count <= 0) return;
        victoryStorage.Add(new VictoryStorage { block = tag, count = count });
        goalLeft.Add(count);
        goalComplete.Add(false);
    }

    public List<VictoryStorage> GetVictoryStorageList() => victoryStorage;

    public bool GetVictoryLoaded() => loaded;

    public bool TurnCountExist() => GamoverTurnCount > 0;

    /// <summary>Spends one move; the counter never shows less than 0.</summary>
    public void SetTurnCount()
    {
        int old = GamoverTurnCount;
        GamoverTurnCount = old - 1;
        if (SpawnPoint.current != null) SpawnPoint.current.SetTurnCount(old > 1 ? old - 1 : 0);
        if (GamoverTurnCount <= 0) ZeroTurnEventMethod?.Invoke();
    }

    /// <summary>Counts a cleared tile: 0 when it counted (it flies to its goal), 1 when not.</summary>
    public int DecrementCountComplete(string tag)
    {
        if (conditions == Conditions.Score)
        {
            if (goalLeft.Count == 0 || goalComplete[0]) return 1;
            if (goalLeft[0] > 0)
            {
                goalLeft[0] = victoryStorage[0].count - PlayerVariable.score;
                if (goalLeft[0] > 0) return 0;
            }
            goalComplete[0] = true;
            return 1;
        }
        int i = victoryStorage.FindIndex(v => v.block == tag);
        if (i < 0 || goalComplete[i]) return 1;
        if (goalLeft[i] > 0)
        {
            goalLeft[i]--;
            if (goalLeft[i] > 0) return 0;
        }
        goalComplete[i] = true;
        return 0;
    }

    /// <summary>True when every entry is complete; a level without entries is won at once.</summary>
    public bool IsVictory()
    {
        int n = goalLeft.Count, sum = 0;
        for (int i = 0; i < goalLeft.Count; i++)
        {
            if (goalComplete[i]) n--;
            sum += goalLeft[i];
        }
        if (n <= 0) return true;
        if (OnlyOneLeftEventMethod != null && sum == only1LeftPoint) OnlyOneLeftEventMethod();
        return false;
    }

    internal static void ResetStatics()
    {
        current = null;
        conditions = Conditions.None;
        ZeroTurnEventMethod = null;
        OnlyOneLeftEventMethod = null;
    }
}
