/*
 * Takes a tile from hidden start-up through display to clearing. Start fills the match data, hides
 * most kinds and counts chains before it sets initialized; SpawnPivot waits for that flag, then
 * reactivates a piece's tiles, and OnEnable picks their appear trigger. The layer setters restyle
 * the tile as its piece changes between preview, current piece and board. CheckPower uses up
 * chains one call at a time, while DestroyTile pays score, counts the goal and removes the object.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// What the board needs of a tile: its cell, type, chains, the match test, clearing with score and goal
/// counting, and its sorting layers. The goal fly and the burst effects come with the tile effects.
/// </summary>
public partial class TileObject
{
    public Conditions victory;
    public BlockColours fieldBrickColour;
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
    public int power;
    public List<VictoryStorage> victoryStorage = new();
    public bool dragBlock;

    /// <summary>The appear trigger set the last time the tile was shown.</summary>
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
        // Set last, because SpawnPivot shows a piece's tiles as soon as this is true; set before
        // the hiding step, it could let a tile be shown and then hidden again.
        initialized = true;
    }

    protected override void OnEnable()
    {
        // The first enable runs before Start, while initialized is still false, so only a later
        // reactivation sets a trigger.
        if (!initialized || fieldBricksType is FieldBricksType.Cover or FieldBricksType.Gnome) return;
        // The drag flag wins over the map state: a current piece's tile gets "drag_appear" even
        // when the map is set.
        appearTrigger = dragBlock ? "drag_appear" : Map.mapIsSet ? "Spawn" : "Start";
        if (anim != null) anim.SetTrigger(appearTrigger);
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
        // Checked before anything is written, so a rejected call leaves the old cell and type in
        // place.
        if (string.IsNullOrEmpty(type)) throw new ArgumentException("a tile needs a type", nameof(type));
        Column = column;
        Row = row;
        Type = type;
    }

    /// <summary>A tile without a colour never matches; otherwise the type texts decide.</summary>
    public bool IsSameType(TileObject otherShape)
    {
        // Tested before the null check, so a colourless tile answers false even for a null
        // argument.
        if (fieldBrickColour == BlockColours.None) return false;
        if (otherShape == null) throw new ArgumentNullException(nameof(otherShape));
        return Type == otherShape.Type;
    }

    /// <summary>True when the tile may be cleared; otherwise its outermost chain comes off and it stays.</summary>
    public bool CheckPower()
    {
        if (power <= 0) return true;
        if (AudioManager.current != null) AudioManager.current.Play_chainSfx();
        // The chain's name carries the present power: at power 2 this call removes
        // "chains_2(Clone)" and leaves power 1, the next removes "chains_1(Clone)", and the third
        // returns true.
        string chain = "chains_" + power + "(Clone)";
        for (int i = transform.childCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i).gameObject;
            if (child.name == chain) Destroy(child);
        }
        power--;
        return false;
    }

    public int GetPower() => power;

    public void ClearPower()
    {
        power = 0;
        // Runs backwards because DestroyImmediate takes the child out at once, which would shift
        // the indices still to be visited.
        for (int i = transform.childCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i).gameObject;
            if (child.CompareTag("Chains")) DestroyImmediate(child);
        }
    }

    public void AddPower()
    {
    }

    /// <summary>Clears the tile: 0 an ordinary clear, 1 a clear in a bonus turn, 2 the level-complete sweep.</summary>
    public void DestroyTile(int particleNum)
    {
        if (fieldBricksType == FieldBricksType.Cover && Map.current != null) Map.current.DeleteCoverFlag(Column, Row);
        // Cell and position are written at clearing time, since Start fills in only the values
        // that don't depend on where the tile lies.
        fieldBrickMatchData.Column = Column;
        fieldBrickMatchData.Row = Row;
        fieldBrickMatchData.pos = transform.position;
        fieldBrickMatchData.rot = transform.eulerAngles;
        // With the default amounts, 0 gives 1 point, 1 gives 1 * 2 = 2 and 2 gives 5; any other
        // number scores as an ordinary clear.
        int amount = particleNum switch
        {
            2 => LevelCompleteScoreAmount,
            1 => GiveScoreAmount * Match4Multiplier,
            _ => GiveScoreAmount,
        };
        if (MapScoreManager.current != null) MapScoreManager.current.SpawnScore(amount, transform.position, fieldBricksType);
        PlayerVariable.AddScore(amount);
        if (CountsForGoal() && Victory.current != null) Victory.current.DecrementCountComplete(gameObject.tag);
        Destroy(gameObject);
    }

    /// <summary>
    /// Under the star and face goals only a tile whose own victory value matches counts; under the
    /// remaining goals every cleared tile is reported by its tag.
    /// </summary>
    private bool CountsForGoal() => Victory.conditions switch
    {
        Conditions.None => false,
        Conditions.Stars => victory == Conditions.Stars,
        Conditions.DestroyFace => victory == Conditions.DestroyFace,
        _ => true,
    };

    public void SetSortingLayer(int l)
    {
        // Fetched here when missing, as the layer may be set before Start has run.
        if (spr == null) spr = GetComponent<SpriteRenderer>();
        if (spr != null) spr.sortingOrder = l;
    }

    public void SetDragLayer()
    {
        // Set before SpawnPivot shows the tiles, so that OnEnable sees it.
        dragBlock = true;
        ForEachSprite(r =>
        {
            r.sortingLayerName = "Drag";
            r.sortingOrder = 1;
            var c = r.color;
            // Restores full opacity after the 0.7 of the preview.
            r.color = new Color(c.r, c.g, c.b, 1f);
        });
    }

    public void SetNextLayer() => ForEachSprite(r =>
    {
        r.sortingLayerName = "BlockLayer";
        r.sortingOrder = 0;
        var c = r.color;
        r.color = new Color(c.r, c.g, c.b, 0.7f);
    });

    public void SetBlockLayer()
    {
        dragBlock = false;
        // Changes the layer only; sorting order and opacity stay as the previous state left them.
        ForEachSprite(r => r.sortingLayerName = "BlockLayer");
    }

    private void ForEachSprite(Action<SpriteRenderer> act)
    {
        var own = GetComponent<SpriteRenderer>();
        if (own != null) act(own);
        // Reaches direct children such as chains, but not anything nested deeper.
        foreach (Transform child in transform)
        {
            var r = child.GetComponent<SpriteRenderer>();
            if (r != null) act(r);
        }
    }
}
