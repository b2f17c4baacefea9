using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The level's goals and move limit, set on the level scene: the goal kind, the moves, the target of each
/// goal and the star thresholds. At level start it turns them into the goal list; each entry's counting
/// lives on its goal widget, which the level display links in.
/// </summary>
[ExecutionOrder(-300)]
public partial class Victory : Behaviour
{
    public delegate void ZeroTurnEvent();
    public delegate void OnlyOneLeftEvent();

    /// <summary>Raised when a move leaves no moves.</summary>
    public static event ZeroTurnEvent? ZeroTurnEventMethod;

    /// <summary>Raised by the victory test when what is left to do equals <see cref="only1LeftPoint"/>.</summary>
    public static event OnlyOneLeftEvent? OnlyOneLeftEventMethod;

    public static Victory? current;

    /// <summary>The goal kind of the running level; kept until the next level's goals are created.</summary>
    public static Conditions conditions;

    public int only1LeftPoint = 1;
    public int[] starsScore = Array.Empty<int>();

    /// <summary>Moves left; the level's move limit at start.</summary>
    public int GamoverTurnCount = -1;

    public int score;
    public int red;
    public int green;
    public int purple;
    public int yellow;
    public int blue;
    public int orange;
    public int pink;
    public int cover;
    public int box;
    public int gnome;

    /// <summary>The goal list: empty in the level data, filled at level start.</summary>
    public List<VictoryStorage> victoryStorage = new();

    /// <summary>The goal widget of each entry, in entry order; empty until the display links it.</summary>
    public readonly List<GuiWinCondBlock?> scriptReference = new();

    public bool loaded;
    public Conditions setConditions;

    protected override void Awake()
    {
        Singleton.ClaimPerScene(ref current, this);
        conditions = setConditions;
    }

    protected override void Start() => loaded = false;

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    /// <summary>Appends one entry per goal above 0, in the fixed order; the score entry carries "Red".</summary>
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
        scriptReference.Add(null);
    }

    public List<VictoryStorage> GetVictoryStorageList() => victoryStorage;

    public bool GetVictoryLoaded() => loaded;

    /// <summary>Replaces entry <paramref name="index"/> by a new one with the same goal, linked to its widget.</summary>
    public void SetBlockReference(GuiWinCondBlock widget, int index)
    {
        if (index < 0 || index >= victoryStorage.Count) return;
        var old = victoryStorage[index];
        victoryStorage[index] = new VictoryStorage { block = old.block, count = old.count };
        while (scriptReference.Count < victoryStorage.Count) scriptReference.Add(null);
        scriptReference[index] = widget;
    }

    /// <summary>The widget of entry <paramref name="index"/>, or null before the display linked it.</summary>
    public GuiWinCondBlock? GetScriptReference(int index) =>
        index >= 0 && index < scriptReference.Count ? scriptReference[index] : null;

    internal static void ResetStatics()
    {
        current = null;
        conditions = Conditions.None;
        ZeroTurnEventMethod = null;
        OnlyOneLeftEventMethod = null;
    }
}
