using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The levels-left message on the top canvas: how many levels are left before the nearest reward (a map chest,
/// the royal chest, the star chest or the free spin), with the icons of the rewards that are that near. It is
/// worked out again at each map entry and each level start.
/// </summary>
public class PopMessage : Behaviour
{
    public static PopMessage? current;

    public GameObject? mapChest;
    public GameObject? royalChest;
    public GameObject? starChest;
    public GameObject? wheelChest;
    public RectTransform?[] pivot = Array.Empty<RectTransform?>();
    public RectTransform? rootTransform;
    public CanvasControl? ctrl;
    public Text? _text;
    public string baseText = "";
    public Animator? anim;
    public List<PopMessageStorage> popMessageStorage = new();
    public List<PopMessageStorage> fieredPopMessageStorage = new();

    /// <summary>At most this many icons are shown; with four equal candidates the wheel's is left out.</summary>
    public const int ShownIcons = 3;

    protected override void Awake()
    {
        Singleton.ClaimPerScene(ref current, this);
        ctrl = transform.parent != null ? transform.parent.GetComponentInParent<CanvasControl>() : null;
        anim = GetComponent<Animator>();
    }

    protected override void OnEnable() => SceneManager.activeSceneChanged += SceneChanged;

    protected override void OnDisable() => SceneManager.activeSceneChanged -= SceneChanged;

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void Start() => StartCoroutine(TextWhenLoaded());

    private IEnumerator TextWhenLoaded()
    {
        while (!LanguageManager.loaded || LanguageManager.current == null) yield return null;
        baseText = LanguageManager.current.LevelsLeftToChestText;
        if (_text != null && LanguageManager.current.secondFont != null) _text.font = LanguageManager.current.secondFont;
        SetText();
    }

    /// <summary>Each map entry works the message out again; levels do it through their marker.</summary>
    private void SceneChanged(Scene from, Scene to)
    {
        if (LanguageManager.loaded && Loader.current != null && Loader.current.IfMapScene()) EnablePopMessage();
    }

    public void EnablePopMessage() => SetText();

    public void SetText()
    {
        if (LanguageManager.current != null) baseText = LanguageManager.current.LevelsLeftToChestText;
        if (_text != null) _text.text = "";
        foreach (var icon in Icons())
        {
            if (icon == null) continue;
            icon.SetActive(false);
            if (rootTransform != null) icon.transform.SetParent(rootTransform.transform, false);
        }
        popMessageStorage = new List<PopMessageStorage>
        {
            GetDifferenceMapChest(), GetDifferenceRoyalChest(), GetDifferenceStarChest(), GetDifferenceWheelChest(),
        };
        // OrderBy is stable: equal values keep the order map, royal, star, wheel.
        popMessageStorage = popMessageStorage.Where(p => p.value > 0).OrderBy(p => p.value).ToList();
        fieredPopMessageStorage = popMessageStorage.TakeWhile(p => p.value == popMessageStorage[0].value).ToList();
        // Nothing near: an empty plate would be left on screen, so it goes.
        if (fieredPopMessageStorage.Count == 0)
        {
            DisablePopMessage();
            return;
        }
        if (_text != null) _text.text = StringParser.GetLevelString(fieredPopMessageStorage[0].value, baseText);
        if (fieredPopMessageStorage.Count > ShownIcons) fieredPopMessageStorage.RemoveAt(fieredPopMessageStorage.Count - 1);
        for (int k = 0; k < fieredPopMessageStorage.Count && k < pivot.Length; k++)
        {
            var icon = IconOf(fieredPopMessageStorage[k].id);
            if (icon == null || pivot[k] == null) continue;
            icon.SetActive(true);
            icon.transform.SetParent(pivot[k]!.transform, false);
            icon.transform.localPosition = Vector3.zero;
        }
        Helper.AnimTrigger(anim, "appear");
    }

    public void DisablePopMessage() => Helper.AnimTrigger(anim, "disapear");

    public void DisableAnimations()
    {
        foreach (var icon in Icons())
            if (icon != null) icon.SetActive(false);
    }

    public void End()
    {
        if (ctrl != null) ctrl.End();
    }

    /// <summary>Levels to win before the next map chest: its level counts too below the chest level.</summary>
    public PopMessageStorage GetDifferenceMapChest()
    {
        int c = Storage.GetCurrentLevel(), chestLevel = Loader.GetChestLevel();
        int m = BonusManager.current != null ? BonusManager.current.GetNearestMapLevel(c) : chestLevel;
        int value = m == chestLevel || m <= 0 ? 0 : c < chestLevel ? m - c + 1 : m - c;
        return new PopMessageStorage { id = (int)ChestId.MapChest, value = value };
    }

    /// <summary>Chest levels still to win for the royal chest, once the chest levels are reached.</summary>
    public PopMessageStorage GetDifferenceRoyalChest()
    {
        int value = Storage.GetCurrentLevel() < Loader.GetChestLevel() ? 0 : GlobalVariable.Chests.RoyalChestTotalCount - Storage.chestCompleteCount;
        return new PopMessageStorage { id = (int)ChestId.RoyalChest, value = value };
    }

    /// <summary>Stars still needed for the star chest, at three a level, rounded up.</summary>
    public PopMessageStorage GetDifferenceStarChest()
    {
        int stars = GlobalVariable.Chests.StarChestTotalCount - Storage.chestStarCompleteCount;
        return new PopMessageStorage { id = (int)ChestId.StarChest, value = (int)Math.Ceiling(stars / 3.0) };
    }

    /// <summary>Levels still to win before the held free spin unlocks.</summary>
    public PopMessageStorage GetDifferenceWheelChest() =>
        new() { id = (int)ChestId.WheelChest, value = Storage.GetFreeWheelLeftCount() };

    private GameObject?[] Icons() => new[] { mapChest, royalChest, starChest, wheelChest };

    private GameObject? IconOf(int id) => id switch
    {
        (int)ChestId.MapChest => mapChest,
        (int)ChestId.RoyalChest => royalChest,
        (int)ChestId.StarChest => starChest,
        _ => wheelChest,
    };

    internal static void ResetStatics() => current = null;
}
