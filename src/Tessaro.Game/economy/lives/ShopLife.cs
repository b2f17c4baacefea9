using System.Collections;
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The life shop, in its plain and its rewarded-video window: refills the lives for coins, or moves one
/// inventory life to the lives when the player holds one; the rewarded window also gives lives for a video.
/// A life change that brings the balance above 0 closes it.
/// </summary>
public class ShopLife : Behaviour, IWindowScreen
{
    public CanvasControl? ctrl;
    public Image? Label;
    public Image? Buy;
    public Image? freeImage;
    public Text? PriceText;
    public Text? MessageText;
    public Text? HeartCountText;
    public Text? LifeTimerText;
    public GameObject? coinImage;
    public GameObject? plusLifeCount5;
    public GameObject? plusLifeCount1;
    public bool free;
    public bool rewardedWndow;

    /// <summary>
    /// One refill per showing: set by the press that changed the lives (or by the closing they caused), so a
    /// second tap while the window closes cannot pay again.
    /// </summary>
    public bool refillDone;

    private bool listening;

    protected override void Awake() => ctrl = transform.parent != null ? transform.parent.GetComponent<CanvasControl>() : null;

    protected override void Start() => StartCoroutine(LabelsWhenLoaded());

    protected override void OnDisable() => Listen(false);

    private IEnumerator LabelsWhenLoaded()
    {
        while (!LanguageManager.loaded || LanguageManager.current == null) yield return null;
        var lm = LanguageManager.current;
        if (LifeTimerText != null)
        {
            LifeTimerText.text = lm.LifeTimer;
            if (lm.mainFont != null) LifeTimerText.font = lm.mainFont;
        }
        if (MessageText != null && lm.mainFont != null) MessageText.font = lm.mainFont;
        while (ctrl != null && !ctrl.started) yield return null;
        if (PriceText != null) PriceText.text = GlobalVariable._refillLifePrice.ToString(CultureInfo.InvariantCulture);
        SetSprite(Label, lm.noLivesImage);
        SetSprite(Buy, lm.refillImage);
        SetSprite(freeImage, lm.useItemImage);
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image == null || sprite == null) return;
        image.sprite = sprite;
        image.color = Color.white;
    }

    public void StartEvent()
    {
        free = false;
        refillDone = false;
        ShowHeartCount();
        CheckFree();
        Listen(true);
        if (GUILife.current != null) GUILife.current.BlockButtons();
    }

    public void EndEvent()
    {
        Listen(false);
        if (GUILife.current != null) GUILife.current.UnBlockButtons();
    }

    public void ScreenEnd() => End();

    public void End()
    {
        if (ctrl != null) ctrl.End();
    }

    /// <summary>The refill button: an inventory life when there is one, else the coin refill; once per showing.</summary>
    public void RefillButtonPress()
    {
        if (refillDone) return;
        if (free)
        {
            refillDone = true;
            Storage.PushInventoryLife();
        }
        else if (Storage.RefillLife())
        {
            refillDone = true;
        }
    }

    /// <summary>The rewarded video was watched: its lives, and the window closes.</summary>
    public void CloseAndAddBonus()
    {
        refillDone = true;
        Storage.GiveLife(GlobalVariable.Lives.rewardedLifeCount);
        if (ctrl != null) ctrl.CloseWindow();
    }

    public void LifeRefill()
    {
        ShowHeartCount();
        if (Storage.GetLifeBalance() <= 0) return;
        refillDone = true;
        if (ctrl != null) ctrl.CloseWindow();
    }

    public void CheckFree()
    {
        bool item = Storage.GetInventoryLifeBalance() > 0;
        GUILife.SetShown(PriceText, !item);
        GUILife.SetShown(Buy, !item && !rewardedWndow);
        GUILife.SetShown(freeImage, item);
        GUILife.SetShown(coinImage, !item);
        GUILife.SetShown(plusLifeCount1, item);
        GUILife.SetShown(plusLifeCount5, !item);
        free = item;
    }

    private void ShowHeartCount()
    {
        if (HeartCountText != null) HeartCountText.text = Storage.GetLifeBalance().ToString(CultureInfo.InvariantCulture);
    }

    private void Listen(bool on)
    {
        if (on == listening) return;
        listening = on;
        if (on) Storage.LifeChangeEventMethod += LifeRefill;
        else Storage.LifeChangeEventMethod -= LifeRefill;
    }
}
