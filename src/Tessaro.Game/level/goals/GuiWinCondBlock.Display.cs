using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The goal widget's look: its icon by goal kind, its number, and its reaction to arriving tiles.</summary>
public partial class GuiWinCondBlock
{
    public Animator? anim;
    public Image? img;
    public Text? countText;

    /// <summary>The goal's colour, <see cref="BlockColours.None"/> when the tag is no colour.</summary>
    public BlockColours blockColour;

    /// <summary>The kind of tile the goal takes.</summary>
    public FieldBricksType type = FieldBricksType.None;

    /// <summary>Arrivals so far (each one fires the "arrived" animation).</summary>
    public int arrivedCount;

    private string shown = "";

    /// <summary>What the widget shows: its number, or "!" once its tiles have all arrived.</summary>
    public string shownText
    {
        get => shown;
        set
        {
            shown = value;
            if (countText != null) countText.text = value;
        }
    }

    /// <summary>Binds the widget to a goal entry of the level's goal kind.</summary>
    public void SetVariable(VictoryStorage entry, Conditions kind)
    {
        anim = GetComponentInParent<Animator>();
        tg = entry.block;
        count = countVisual = maxcount = entry.count;
        conditions = kind;
        complete = false;
        blockColour = ParseColour(tg);
        var global = GlobalSpriteStorage.current;
        var local = SpriteStorage.current;
        switch (kind)
        {
            case Conditions.Stars:
                type = FieldBricksType.Star;
                SetIcon(global != null ? global.GetSpriteOfBlockStars(tg) : local?.GetSpriteOfBlock(tg), 1.2f);
                break;
            case Conditions.CollectColour:
                type = FieldBricksType.Block;
                SetIcon(global != null ? global.GetSpriteOfBlockColours(tg) : local?.GetSpriteOfBlock(tg), 1.2f);
                break;
            case Conditions.DestroyFace:
                type = FieldBricksType.Walking;
                SetIcon(global != null ? global.GetSpriteOfBlockFaces(tg) : local?.GetSpriteOfBlock(tg), 1.3f);
                break;
            case Conditions.DestroyCover:
                type = FieldBricksType.Cover;
                SetIcon(global?.GetSpriteOfBlocks(FieldBricksType.Cover, BlockColours.None), 1.2f);
                break;
            case Conditions.DestroyBox:
                type = FieldBricksType.Box;
                SetIcon(global?.GetSpriteOfBlocks(FieldBricksType.Box, BlockColours.None), 1.2f);
                break;
            case Conditions.CollectGnome:
                type = FieldBricksType.Gnome;
                SetGnomeIcon(global?.GetSpriteOfBlocks(FieldBricksType.Gnome, BlockColours.None));
                break;
            default:
                type = FieldBricksType.None;
                break;
        }
        shownText = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A tag that names a colour gives that colour; any other tag gives none.</summary>
    public static BlockColours ParseColour(string tag) =>
        Enum.TryParse<BlockColours>(tag, false, out var c) && Enum.IsDefined(c) && tag.Length > 0 && char.IsLetter(tag[0])
            ? c
            : BlockColours.None;

    private void SetIcon(Sprite? sprite, float scale)
    {
        if (img == null) return;
        // Without the sprite the template's own picture stays.
        if (sprite != null)
        {
            img.sprite = sprite;
            AtlasPictureLater(sprite, nativeSize: false);
        }
        img.transform.localScale = new Vector3(scale, scale, 0f);
    }

    /// <summary>
    /// A level opened on its own builds its widgets before the atlases are in, so the storage can only hand
    /// out the tile template's placeholder then: the icon takes the atlas picture of that name once they are.
    /// An atlas copy carries "(Clone)" in its name and needs nothing.
    /// </summary>
    private void AtlasPictureLater(Sprite sprite, bool nativeSize)
    {
        if (sprite.name.EndsWith("(Clone)", StringComparison.Ordinal)) return;
        StartCoroutine(AtlasPicture(sprite.name, nativeSize));
    }

    private System.Collections.IEnumerator AtlasPicture(string name, bool nativeSize)
    {
        while (!AtlasManager.loaded) yield return null;
        var atlas = SpriteSwap.FromAtlas(name);
        if (atlas == null || img == null) yield break;
        img.sprite = atlas;
        if (nativeSize) img.SetNativeSize();
    }

    private void SetGnomeIcon(Sprite? sprite)
    {
        if (img == null) return;
        if (sprite != null)
        {
            img.sprite = sprite;
            img.SetNativeSize();
            AtlasPictureLater(sprite, nativeSize: true);
        }
        // The gnome lies across two cells; on the widget it stands upright.
        img.transform.localRotation = Quaternion.Euler(0f, 0f, 90f);
        img.transform.localScale = new Vector3(0.8f, 0.8f, 0f);
    }

    /// <summary>A flying tile arrived: the widget reacts and, when asked, its number drops.</summary>
    public void DecCounterVisual(int amount, bool decrementTop)
    {
        Arrived();
        if (!decrementTop || countVisual <= 0) return;
        countVisual -= amount;
        if (countVisual > 0)
        {
            shownText = countVisual.ToString(CultureInfo.InvariantCulture);
            return;
        }
        shownText = "!";
        // Only the look: whether the goal is met is the counting side's to say.
        if (anim != null) anim.SetBool("complete", true);
    }

    /// <summary>A tile arrived at the score widget: it only reacts, its number is the score's.</summary>
    public void DecScoreCounterVisual(bool decrementTop) => Arrived();

    private void Arrived()
    {
        arrivedCount++;
        LevelAnim.Trigger(anim, "arrived");
    }
}
