using System.Collections;
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A chest window: it shows the first pending reward of its chest kind, opens on the first press, and on the
/// second the reward is claimed and granted when the window's closing ends. The doubling windows offer a
/// rewarded video that doubles that reward, then hand over to the plain window of their kind.
/// </summary>
public class ChestReward : Behaviour, IWindowScreen
{
    public delegate void ChestOpenWindowEvent();
    public delegate void ChestCloseWindowEvent();
    public delegate void ChestClaimStateWindowEvent();

    public static event ChestOpenWindowEvent? ChestOpenWindowEventMethod;
    public static event ChestCloseWindowEvent? ChestCloseWindowEventMethod;
    public static event ChestClaimStateWindowEvent? ChestClaimStateWindowEventMethod;

    public ChestId id;
    public BonusItem? currentChest;
    public Animator? anim;
    public GameObject? but;
    public Image? mainImage;
    public Text? _text;
    public Sprite? claimImage, openImage;
    public bool stateOpen = true;
    public bool openPressed;
    public bool claimPressed;
    public CanvasControl? ctrl;
    public Transform? coinImage;
    public Vector3 coinImagePosition;
    public bool showInterstential;
    public bool bonusAdded;

    /// <summary>The window's title and the reward's picture, one per kind.</summary>
    public Image? titleImage;
    public Image? rewardIcon;

    protected override void Awake() => ctrl = GetComponentInParent<CanvasControl>();

    protected override void Start() => StartCoroutine(LabelsWhenLoaded());

    private IEnumerator LabelsWhenLoaded()
    {
        while (!LanguageManager.loaded || LanguageManager.current == null) yield return null;
        var lm = LanguageManager.current;
        claimImage = lm.claimImage;
        openImage = lm.openImage;
        var title = id switch
        {
            ChestId.RoyalChest => lm.mapRoyalChestImage,
            ChestId.StarChest => lm.starChestEventImage,
            _ => lm.mapChestImage,
        };
        if (titleImage != null && title != null)
        {
            titleImage.sprite = title;
            titleImage.color = Color.white;
        }
        SetImage(stateOpen ? openImage : claimImage);
    }

    /// <summary>Each opening: the reward shown is looked up again, and a window with none closes at once.</summary>
    public void StartEvent()
    {
        bonusAdded = false;
        claimPressed = false;
        stateOpen = true;
        openPressed = false;
        ChestOpenWindowEventMethod?.Invoke();
        currentChest = BonusManager.current != null ? BonusManager.current.GetCurrentChest(id) : null;
        if (currentChest == null || currentChest.bonus.Length == 0)
        {
            currentChest = null;
            Log.Info("ChestReward::StartEvent no " + id + " reward is pending; the window closes");
            if (ctrl != null) ctrl.CloseWindow();
            return;
        }
        if (_text != null)
        {
            switch (currentChest.bonus)
            {
                case "Coins":
                case "Wand":
                    _text.text = currentChest.count.ToString(CultureInfo.InvariantCulture);
                    break;
                case "InfinityLife":
                    _text.text = (currentChest.count / 3600).ToString(CultureInfo.InvariantCulture);
                    break;
            }
        }
        ShowRewardIcon(currentChest.bonus);
        SetImage(openImage);
        if (anim != null && anim.isActiveAndEnabled) anim.Play("start", 0, 0f);
    }

    private void ShowRewardIcon(string kind)
    {
        if (rewardIcon == null) return;
        var sprite = WindowLook.Sprite(kind switch { "Wand" => "wand_1", "InfinityLife" => "heart_infinite", _ => "coin_stack" });
        if (sprite == null) return;
        rewardIcon.sprite = sprite;
        rewardIcon.color = Color.white;
    }

    public void EndEvent() => ChestCloseWindowEventMethod?.Invoke();

    /// <summary>The first press opens the chest, the second claims it; a window without a reward ignores both.</summary>
    public void Press()
    {
        if (currentChest == null) return;
        if (stateOpen)
        {
            openPressed = true;
            claimPressed = false;
            if (but != null) but.SetActive(false);
            ChestClaimStateWindowEventMethod?.Invoke();
            string trigger = currentChest.bonus switch
            {
                "Coins" => "open_coins",
                "Wand" => "open_wands",
                "InfinityLife" => "open_infinity_life",
                _ => "",
            };
            if (anim != null && trigger.Length > 0) anim.SetTrigger(trigger);
            // A kind without an opening animation grants nothing: it goes straight to the claim.
            else OpenChest();
            if (AudioManager.current != null) AudioManager.current.Play_ChestSfx();
            return;
        }
        if (claimPressed) return;
        openPressed = true;
        claimPressed = true;
        if (currentChest.bonus == "Coins" && coinImage != null) coinImagePosition = coinImage.position;
        if (anim != null) anim.SetTrigger("claim");
    }

    /// <summary>The opening animation has opened the chest: the claim label, and the interstitial when set.</summary>
    public void OpenChest()
    {
        SetImage(claimImage);
        stateOpen = false;
        if (showInterstential && !bonusAdded && AdsManager.current != null && AdsManager.current.InterstentialAvalible())
            AdsManager.current.AdsPlay(null, AdsType.Interstential);
    }

    /// <summary>After the claim press: a coin reward flies one coin to the coin counter.</summary>
    public void SpawnCoinsToTop()
    {
        if (currentChest == null || currentChest.bonus != "Coins") return;
        if (SplineManager.current == null || GUICoins.current == null) return;
        SplineManager.current.CreateSplineAndFlyObject(coinImagePosition, GUICoins.current.GetCoinImagePosition(), CommonPoolIndex.Coin, SplinePrefab.Baloon, true);
    }

    /// <summary>The claim animation hands on to the window's closing.</summary>
    public void CloseAfterClaim()
    {
        if (ctrl != null) ctrl.CloseWindow();
    }

    public void ScreenEnd() => End();

    /// <summary>The closing has ended: a claimed reward is granted, then the window leaves the queue.</summary>
    public void End()
    {
        if (claimPressed && currentChest != null && BonusManager.current != null) BonusManager.current.AddBonus(id);
        claimPressed = false;
        if (ctrl != null) ctrl.End();
    }

    /// <summary>The video was watched: the shown reward is doubled and the plain window shows it.</summary>
    public void CloseAndAddBonus()
    {
        bonusAdded = true;
        if (BonusManager.current != null) BonusManager.current.MultipleCurrentBonus(id);
        HandOver();
    }

    /// <summary>No video (or no thanks): the plain window of the kind, undoubled.</summary>
    public void FiledEvent() => HandOver();

    private void HandOver()
    {
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.InsertWindowInQueue(PlainWindow(id), 1);
        if (ctrl != null) ctrl.CloseWindow();
    }

    public static CommonWindows PlainWindow(ChestId chest) => chest switch
    {
        ChestId.StarChest => CommonWindows.ChestStar,
        ChestId.RoyalChest => CommonWindows.ChestRoyal,
        _ => CommonWindows.Chest,
    };

    public void SetImage(Sprite? im)
    {
        if (mainImage != null && im != null)
        {
            mainImage.sprite = im;
            mainImage.color = Color.white;
        }
        if (but != null) but.SetActive(true);
    }

    internal static void ResetStatics()
    {
        ChestOpenWindowEventMethod = null;
        ChestCloseWindowEventMethod = null;
        ChestClaimStateWindowEventMethod = null;
    }
}
