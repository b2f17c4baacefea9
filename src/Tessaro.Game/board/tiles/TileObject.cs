using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The component of every tile: board tiles, piece tiles, covers, boxes, bricks, stars, walking tiles and
/// gnomes. It holds the tile's kind, colour, cell and chains, tests matches, and clears itself.
/// </summary>
public partial class TileObject : Behaviour
{
    /// <summary>The goal kind this tile counts for.</summary>
    public Conditions victory;

    public FieldBricksType fieldBricksType;
    public BlockColours fieldBrickColour;

    /// <summary>The record handed to the goal fly effect; one per tile, owned by the tile.</summary>
    public MatchData fieldBrickMatchData = new();

    public int GiveScoreAmount = 1;
    public int GiveGoalsAmount = 1;
    public int Match4Multiplier = 2;
    public int LevelCompleteScoreAmount = 5;
    public ParticleData particleData;
    public Animator? anim;
    public SpriteRenderer? spr;

    public int Column { get; set; }
    public int Row { get; set; }
    public string Type { get; set; } = "";

    public bool initialized;

    /// <summary>Chains left on the tile; 0 is free.</summary>
    public int power;

    public List<VictoryStorage> victoryStorage = new();

    /// <summary>True from the moment the tile's piece becomes draggable until it is placed.</summary>
    public bool dragBlock;

    /// <summary>The appear trigger set the last time the tile was shown; none before the first showing.</summary>
    public string? appearTrigger;

    protected override void Start()
    {
        fieldBrickMatchData.particleData = particleData;
        fieldBrickMatchData.goalsAmount = GiveGoalsAmount;
        fieldBrickMatchData.type = fieldBricksType;
        fieldBrickMatchData.tag = fieldBrickColour;
        spr = GetComponent<SpriteRenderer>();
        anim = GetComponent<Animator>();
        // Most kinds wait hidden for the board reveal or their piece; covers and gnomes stay shown.
        if (fieldBricksType is FieldBricksType.Block or FieldBricksType.Walking or FieldBricksType.Star
            or FieldBricksType.Brick or FieldBricksType.Box)
            gameObject.SetActive(false);
        power = CountChains();
        if (Victory.current != null) victoryStorage = Victory.current.victoryStorage;
        AddGoalFlashes();
        initialized = true;
    }

    protected override void OnEnable()
    {
        if (!initialized || fieldBricksType is FieldBricksType.Cover or FieldBricksType.Gnome) return;
        appearTrigger = dragBlock ? "drag_appear" : Map.mapIsSet ? "Spawn" : "Start";
        if (anim != null) anim.SetTrigger(appearTrigger);
    }

    /// <summary>Goal tiles carry a flash; gnomes add theirs themselves.</summary>
    private void AddGoalFlashes()
    {
        if (fieldBricksType == FieldBricksType.Gnome) return;
        if (Victory.conditions == Conditions.Score)
        {
            gameObject.AddComponent<BrickFlash>();
            return;
        }
        if (victory != Victory.conditions) return;
        foreach (var entry in victoryStorage)
            if (entry.block == gameObject.tag) gameObject.AddComponent<BrickFlash>();
    }

    private int CountChains()
    {
        int n = 0;
        foreach (Transform child in transform)
            if (child.CompareTag("Chains")) n++;
        return n;
    }

    public bool IsInitialized() => initialized;

    public void Assign(string type, int row, int column)
    {
        if (string.IsNullOrEmpty(type)) throw new ArgumentException("a tile needs a type", nameof(type));
        Column = column;
        Row = row;
        Type = type;
    }

    /// <summary>A tile without a colour never starts a match; otherwise the type texts decide.</summary>
    public bool IsSameType(TileObject otherShape)
    {
        if (fieldBrickColour == BlockColours.None) return false;
        if (otherShape == null) throw new ArgumentNullException(nameof(otherShape));
        return Type == otherShape.Type;
    }

    public void SetAnimation(bool b)
    {
        if (anim != null) anim.enabled = b;
    }

    /// <summary>End of the drag appear animation.</summary>
    public void DragBlockAppear()
    {
    }

    /// <summary>End of the board appear animation.</summary>
    public void BlockAppearAnimationFinish()
    {
    }

    /// <summary>The end of the disappear animation hides the tile.</summary>
    public void HideTile() => gameObject.SetActive(false);
}
