using System.Collections;
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>A map chest beside a map-bonus level: closed until that level's map bonus has been claimed.</summary>
public class Chest : Behaviour
{
    public const string ClosedName = "chest_map_closed";
    public const string OpenedName = "chest_map_opened";

    public Sprite? closedSprite, openedSprite;
    public SpriteRenderer? spr;
    public int level;
    public bool init;
    public bool lastStateOpened;

    protected override void Start()
    {
        BonusManager.BonusItemPayedMethod += BonusManager_BonusItemPayedMethod;
        spr = GetComponent<SpriteRenderer>() ?? GetComponentInChildren<SpriteRenderer>(true);
        if (spr != null && closedSprite == null) closedSprite = spr.sprite;
        lastStateOpened = false;
        StartCoroutine(WaitRenderer());
        StartCoroutine(WaitAtlas());
    }

    protected override void OnDestroy() => BonusManager.BonusItemPayedMethod -= BonusManager_BonusItemPayedMethod;

    protected override void OnDisable() => level = 0;

    private IEnumerator WaitRenderer()
    {
        while (spr == null) yield return null;
        init = true;
    }

    private IEnumerator WaitAtlas()
    {
        while (!AtlasManager.loaded || AtlasManager.current == null) yield return null;
        closedSprite = AtlasSprite(ClosedName, closedSprite);
        openedSprite = AtlasSprite(OpenedName, openedSprite);
        // The map's own sprite dresser may dress the closed look after this frame: draw the look again after it.
        yield return null;
        Apply(lastStateOpened);
    }

    private Sprite? AtlasSprite(string name, Sprite? fallback)
    {
        var found = AtlasManager.current!.GetSpriteFromAtlas(name);
        if (found != null) return found;
        Log.Info("ManageSprite::GetSpriteFromAtlas: " + name + " null " + (fallback != null ? fallback.name : "") + " from " + gameObject.name);
        return fallback;
    }

    /// <summary>The streaming gives the chest its level; the look follows once the renderer is known.</summary>
    public void SetVariables(string st)
    {
        level = int.TryParse(st, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : 0;
        if (init) Set();
        else StartCoroutine(SetWhenReady());
    }

    private IEnumerator SetWhenReady()
    {
        while (!init) yield return null;
        Set();
    }

    public void Set()
    {
        bool opened = BonusManager.current != null && BonusManager.current.IfMapChestOpened(level);
        if (opened == lastStateOpened) return;
        Apply(opened);
    }

    private void Apply(bool opened)
    {
        lastStateOpened = opened;
        var sprite = opened ? openedSprite : closedSprite;
        if (spr != null && sprite != null) spr.sprite = sprite;
    }

    // Every live chest looks again: a map bonus restored from an earlier run has no level to match it by.
    private void BonusManager_BonusItemPayedMethod()
    {
        if (init && level > 0) Set();
    }
}
