using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The component of a cell's background object: whether a tile occupies it, its cover, its row and column
/// and its normal and highlighted looks.
/// </summary>
public class Cell : Behaviour
{
    public Sprite? dark;
    public Sprite? darkCover;

    /// <summary>The wand may target the cell; cleared on all but the tutorial cell while a tutorial runs.</summary>
    public bool use = true;

    public bool free = true;
    public GameObject? block;
    public GameObject? cover;
    public Animator? anim;
    public SpriteRenderer? spr;
    public SpriteRenderer? sprCover;
    public Sprite? normal;
    public Sprite? normalCover;

    public int Column { get; set; }
    public int Row { get; set; }

    public CellPosition cellPosition = new();

    public string Type { get; set; } = "";

    public Vector3 worldPos;
    public int enableCount;
    public TileObject? tileObject;
    public bool coverExist;

    protected override void Start()
    {
        spr = GetComponent<SpriteRenderer>();
        anim = GetComponent<Animator>();
        if (spr != null) normal = spr.sprite;
        if (cover != null)
        {
            coverExist = true;
            sprCover = cover.GetComponent<SpriteRenderer>();
            if (sprCover != null) normalCover = sprCover.sprite;
            tileObject = cover.GetComponent<TileObject>();
            if (tileObject != null)
            {
                tileObject.Row = Row;
                tileObject.Column = Column;
            }
        }
        worldPos = transform.position;
        // The board reveal shows the cells one by one.
        gameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        // The first enabling after start-up is the reveal: the cell's looks come from the atlases then.
        if (enableCount == 1) StartCoroutine(WaitAtlases());
        enableCount++;
    }

    private IEnumerator WaitAtlases()
    {
        while (!AtlasManager.loaded) yield return null;
        var atlas = AtlasManager.current;
        if (atlas == null) yield break;
        normal = atlas.GetSpriteFromAtlas("bg_tile_0");
        dark = atlas.GetSpriteFromAtlas("bg_tile_1");
        if (cover != null)
        {
            normalCover = atlas.GetSpriteFromAtlas("cover_0");
            darkCover = atlas.GetSpriteFromAtlas("cover_1");
        }
    }

    public void Assign(string type, int row, int column)
    {
        if (string.IsNullOrEmpty(type)) throw new ArgumentException("a cell needs a type", nameof(type));
        Column = column;
        Row = row;
        cellPosition.Column = column;
        cellPosition.Row = row;
        Type = type;
    }

    /// <summary>The highlighted look: on the cover when the cell still shows one, else on the cell.</summary>
    public void OverrideSprite()
    {
        if (cover != null)
        {
            if (sprCover != null) sprCover.sprite = darkCover;
        }
        else if (spr != null) spr.sprite = dark;
    }

    public void ClearSprite()
    {
        if (cover != null)
        {
            if (sprCover != null) sprCover.sprite = normalCover;
        }
        else if (spr != null) spr.sprite = normal;
    }

    public void ClearCell()
    {
        block = null;
        free = true;
    }

    public void SetAnimation(bool b)
    {
        if (anim != null) anim.enabled = b;
    }

    /// <summary>Authoring aid: removes the covers lying on the cell at once.</summary>
    public void ClearCover()
    {
        for (int i = transform.childCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i).gameObject;
            if (child.CompareTag("Cover")) DestroyImmediate(child);
        }
        cover = null;
    }
}
