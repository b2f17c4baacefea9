using System.Collections;
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The prize wheel: eight sectors on a disc; a press spins it (a free spin first, else coins) to the head of a
/// saved prize queue (fixed prizes once per installation, then a shuffled cycle over and over), a second press
/// claims the prize. A paid spin whose claim never came (the game ended between) is remembered, so the next
/// spin is not paid again and wins the same prize.
/// </summary>
public partial class Wheel : Behaviour, IWindowScreen
{
    public delegate void WheelRollEvent();
    public delegate void WheelFreeRollEvent();
    public delegate void WheelPrizeStateEvent();
    public delegate void WheelClaimEvent();

    public static event WheelRollEvent? WheelRollEventMethod;
    public static event WheelFreeRollEvent? WheelFreeRollEventMethod;
    public static event WheelPrizeStateEvent? WheelPrizeStateEventMethod;
    public static event WheelClaimEvent? WheelClaimEventMethod;

    public const string StaticPrizeKey = "staticPrizeCount";
    public const string ShufflePrizeKey = "shufflePrizeCount";

    /// <summary>1 from the payment of a spin to the claim of its prize.</summary>
    public const string PaidSpinKey = "wheelSpinPaid";

    public static Wheel? current;

    public float sectorLerpTime = 0.5f;
    public float lerpTime = 6f;
    public bool useRundomRollCount;
    public int minRollCount = 1;
    public int maxRollCount = 5;
    public Transform? diceObject;
    public Transform? prizeTarget;
    public Image? freeImage;
    public Image? claimImage;
    public Image? coinImage;
    public Image? timerImage;
    public Image? headerText;
    public Text? priceText;
    public GUIButton? pressButton;
    public Animator? anim;
    public GameObject? timerObj;
    public List<WheelItem> staticPrize = new();
    public List<WheelItem> shufflePrize = new();
    public List<int> staticPrizeCount = new();
    public List<int> shufflePrizeCount = new();
    public List<Sectors> prizeArray = new();
    public Sectors currentPrize = new();
    public CanvasControl? ctrl;
    public float currentLerpTime;
    public float startPos;
    public float endPos;
    public bool learping;
    public int maxPrizeCount = 8;
    public GameObject? prizeObj;
    public WheelState wheelState = WheelState.Idle;
    public bool spinInProgress;
    public bool free;
    public bool closeWhenIdle;

    /// <summary>A spin was paid and its prize not yet claimed: the next spin takes no payment.</summary>
    public bool paidSpinPending;

    /// <summary>From the claim press to the return to idle.</summary>
    public bool claimInProgress;

    protected override void Awake()
    {
        Singleton.ClaimPerScene(ref current, this);
        ctrl = transform.parent != null ? transform.parent.GetComponent<CanvasControl>() : null;
        for (int i = 0; i < prizeArray.Count; i++)
        {
            prizeArray[i].degres = 45 * i;
            prizeArray[i].startdegres = prizeArray[i].degres;
            prizeArray[i].sector = i;
        }
        if (Prefs.HasKey(StaticPrizeKey)) staticPrizeCount = Helper.GetIntArray(StaticPrizeKey);
        else SetStaticArray();
        if (Prefs.HasKey(ShufflePrizeKey))
        {
            shufflePrizeCount = Helper.GetIntArray(ShufflePrizeKey);
            if (shufflePrizeCount.Count == 0) SetShuffleArray();
        }
        else SetShuffleArray();
        paidSpinPending = Prefs.GetInt(PaidSpinKey) == 1;
        if (prizeArray.Count > 0) currentPrize = prizeArray[FindItemPositionInList(0)];
    }

    protected override void Start() => StartCoroutine(LabelsWhenLoaded());

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    private IEnumerator LabelsWhenLoaded()
    {
        while (!LanguageManager.loaded || LanguageManager.current == null) yield return null;
        var lm = LanguageManager.current;
        SetSprite(headerText, lm.wheelImage);
        SetSprite(freeImage, lm.freeImage);
        SetSprite(timerImage, lm.nextFreeSpinImage);
        SetSprite(claimImage, lm.claimImage);
        if (priceText != null) priceText.text = GlobalVariable.Wheel.WheelSpinPrice.ToString(CultureInfo.InvariantCulture);
        if (wheelState == WheelState.Idle) SetIdleState();
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image == null || sprite == null) return;
        image.sprite = sprite;
        image.color = Color.white;
    }

    /// <summary>The press button: claims a shown prize, spins when idle, nothing while turning.</summary>
    public void Spin()
    {
        switch (wheelState)
        {
            case WheelState.Claim: ClaimPrize(); break;
            case WheelState.Idle: SetSpinState(); break;
        }
    }

    public void StartEvent()
    {
        closeWhenIdle = false;
        if (wheelState == WheelState.Idle) SetIdleState();
    }

    public void EndEvent()
    {
        if (free && WheelTop.current != null) WheelTop.current.DestroyMapSign();
    }

    public void ScreenEnd() => End();

    public void End()
    {
        if (ctrl != null) ctrl.End();
    }

    /// <summary>A free spin was just granted: the free look shows and the window closes once idle.</summary>
    public void FreeWheelEnable()
    {
        closeWhenIdle = true;
        if (wheelState == WheelState.Idle) SetIdleState();
        else Shown(timerObj, false);
    }

    public void CloseWindow()
    {
        closeWhenIdle = false;
        var manager = CommonCanvasGUI.current;
        if (manager != null && manager.RemoveWindowIfNotOpenButInQueue(CommonWindows.Wheel)) return;
        // A window that is not showing has nothing to close; a close asked of it would wait for its next opening.
        if (ctrl != null && ctrl.openInProgress && ctrl.CanvasEnabled()) ctrl.CloseWindow();
    }

    public void SetIdleState()
    {
        SetState(0);
        spinInProgress = false;
        claimInProgress = false;
        wheelState = WheelState.Idle;
        if (Storage.GetFreeWheelBalance() > 0) SetFreeState();
        else SetCoinState();
        if (pressButton != null) pressButton.BlockControl(false);
        if (closeWhenIdle) CloseWindow();
    }

    public void SetFreeState()
    {
        free = true;
        Shown(claimImage, false);
        Shown(priceText, false);
        Shown(coinImage, false);
        Shown(timerObj, false);
        Shown(freeImage, true);
    }

    /// <summary>The price and the countdown to the next free spin; a spin already paid shows as free.</summary>
    public void SetCoinState()
    {
        free = false;
        Shown(freeImage, paidSpinPending);
        Shown(claimImage, false);
        Shown(priceText, !paidSpinPending);
        Shown(coinImage, !paidSpinPending);
        Shown(timerObj, true);
    }

    public void SetClaimState()
    {
        wheelState = WheelState.Claim;
        Shown(priceText, false);
        Shown(coinImage, false);
        Shown(freeImage, false);
        Shown(claimImage, true);
        if (pressButton != null) pressButton.BlockControl(false);
    }

    /// <summary>Index in the disc of the first sector holding prize <paramref name="id"/>; the first sector when none does.</summary>
    public int FindItemPositionInList(int id)
    {
        int index = prizeArray.FindIndex(s => s.element.id == id);
        return index < 0 ? 0 : index;
    }

    public int FindItemSectorInList(int id)
    {
        int index = prizeArray.FindIndex(s => s.element.id == id);
        return index < 0 ? 0 : prizeArray[index].sector;
    }

    /// <summary>The id of the next prize: the fixed list first, then the shuffled cycle; 0 when both are empty.</summary>
    public int GetRandomPrize()
    {
        if (staticPrizeCount.Count > 0) return staticPrizeCount[0];
        if (shufflePrizeCount.Count > 0) return shufflePrizeCount[0];
        return 0;
    }

    public void SetStaticArray()
    {
        staticPrizeCount = staticPrize.Select(p => p.id).ToList();
        Helper.SetIntArray(staticPrizeCount, StaticPrizeKey);
    }

    public void SetShuffleArray()
    {
        shufflePrizeCount = shufflePrize.Select(p => p.id).ToList();
        Helper.ShuffleList(shufflePrizeCount);
        Helper.SetIntArray(shufflePrizeCount, ShufflePrizeKey);
    }

    private void SetState(int state)
    {
        if (anim != null && anim.HasParameter("state")) anim.SetInteger("state", state);
    }

    private static void Shown(Component? c, bool on)
    {
        if (c != null) c.gameObject.SetActive(on);
    }

    private static void Shown(GameObject? go, bool on)
    {
        if (go != null) go.SetActive(on);
    }

    internal static void ResetStatics()
    {
        current = null;
        WheelRollEventMethod = null;
        WheelFreeRollEventMethod = null;
        WheelPrizeStateEventMethod = null;
        WheelClaimEventMethod = null;
    }
}
