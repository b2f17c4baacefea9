using System.Collections;
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// What the continue offers share: their localised looks, the buy button's look by what the player owns
/// and can afford, and the hand-over when the window has closed. The buy button never closes the window by
/// itself: an offer the player cannot pay for stays open, its buy button unavailable, with the close button
/// as the way on.
/// </summary>
public abstract class ContinueWindow : Behaviour, IWindowScreen
{
    /// <summary>How long after a stock or coin change the buy button waits before it shows the new state.</summary>
    public const float RefreshDelay = 0.15f;

    public CanvasControl? ctrl;
    public Button? close, buy;
    public GUIButton? buyGUIbutton;
    public Image? mainbuyImage;
    public Sprite? buyImage, freeImage;
    public Image? coinImage;
    public Text? price;
    public Image? socloseImage, leftToCollectImage;
    public Text? SuperWandText;

    /// <summary>Shown under the buy button while the player's coins do not cover the offer.</summary>
    public Text? noCoinsText;

    /// <summary>The label of the rewarded video's button, in the variants that have one.</summary>
    public Text? videoText;

    public Vector3 freeImageOffset = new(60f, -4f, 0f);
    public Vector3 mainbuyImageOffset;
    public bool pressed;

    /// <summary>Whether the buy button can be used now: an owned item, or enough coins for the price.</summary>
    public bool available;

    protected override void Awake()
    {
        ctrl = transform.parent != null ? transform.parent.GetComponent<CanvasControl>() : null;
        if (buy != null) buyGUIbutton = buy.GetComponent<GUIButton>();
        if (mainbuyImage != null)
        {
            var rt = mainbuyImage.GetComponent<RectTransform>();
            mainbuyImageOffset = rt != null ? rt.anchoredPosition3D : mainbuyImage.transform.localPosition;
        }
    }

    protected override void Start() => StartCoroutine(LabelsWhenLoaded());

    protected override void OnEnable()
    {
        Storage.CoinsBalanceChangedEventMethod += BalanceChangedLater;
        ListenToStock(true);
    }

    protected override void OnDisable()
    {
        Storage.CoinsBalanceChangedEventMethod -= BalanceChangedLater;
        ListenToStock(false);
    }

    /// <summary>Subscribes to, or leaves, the stock events that change the buy button's look.</summary>
    protected abstract void ListenToStock(bool listen);

    /// <summary>The window this offer is shown in.</summary>
    protected abstract CommonWindows Window { get; }

    /// <summary>The player owns what the offer gives, so the buy button uses it instead of coins.</summary>
    public abstract bool OwnsItem();

    /// <summary>The coins the offer costs when nothing is owned.</summary>
    public abstract int Price();

    protected abstract string OfferText(LanguageManager lm);

    /// <summary>The rewarded variant shows no buy label when paying: its coin price alone is the buy button.</summary>
    protected virtual bool HideLabelWhenPaying => false;

    private IEnumerator LabelsWhenLoaded()
    {
        while (!LanguageManager.loaded || LanguageManager.current == null) yield return null;
        var lm = LanguageManager.current;
        buyImage = lm.playOnImage;
        freeImage = lm.useItemImage;
        Show(socloseImage, lm.soCloseImage);
        Show(leftToCollectImage, lm.leftToCollectImage);
        if (SuperWandText != null)
        {
            if (lm.mainFont != null) SuperWandText.font = lm.mainFont;
            SuperWandText.text = OfferText(lm);
        }
        if (noCoinsText != null) noCoinsText.text = ContinueTexts.NotEnoughCoins;
        if (videoText != null) videoText.text = ContinueTexts.WatchVideo;
        CheckFree();
    }

    /// <summary>The window opens: the choice is reset and the buy button refreshed.</summary>
    public abstract void StartEvent();

    /// <summary>The buy button: ignored after the first press, and while the offer cannot be paid for.</summary>
    public abstract void BuyButtonPress();

    /// <summary>The close button and the back key: the player declines.</summary>
    public abstract void ExitPress();

    /// <summary>Refreshes the buy button: the owned-item look or the price, and whether it can be pressed.</summary>
    public virtual void CheckFree()
    {
        bool owned = OwnsItem();
        if (mainbuyImage != null)
        {
            var sprite = owned ? freeImage : buyImage;
            if (sprite != null)
            {
                mainbuyImage.sprite = sprite;
                mainbuyImage.color = Color.white;
            }
            var rt = mainbuyImage.GetComponent<RectTransform>();
            var at = owned ? freeImageOffset : mainbuyImageOffset;
            if (rt != null) rt.anchoredPosition3D = at;
            else mainbuyImage.transform.localPosition = at;
            mainbuyImage.gameObject.SetActive(owned || !HideLabelWhenPaying);
        }
        if (coinImage != null) coinImage.gameObject.SetActive(!owned);
        if (price != null)
        {
            price.gameObject.SetActive(!owned);
            price.text = Price().ToString(CultureInfo.InvariantCulture);
        }
        available = owned || Storage.GetMoneyBalance() >= Price();
        SetBuyAvailable(available);
        if (noCoinsText != null) noCoinsText.gameObject.SetActive(!available);
    }

    /// <summary>Whether the offer can be taken now; checked again at each press, before the window closes.</summary>
    public bool CanBuy() => OwnsItem() || Storage.GetMoneyBalance() >= Price();

    private void SetBuyAvailable(bool on)
    {
        if (buyGUIbutton != null) buyGUIbutton.BlockControl(!on);
        else if (buy != null) buy.interactable = on;
    }

    /// <summary>A stock or the coins changed: the buy button waits until the new state is shown.</summary>
    protected void BalanceChangedLater()
    {
        SetBuyAvailable(false);
        CancelInvoke();
        Invoke(CheckFree, RefreshDelay);
    }

    /// <summary>The buy press is taken: the counters' buttons are inert while the choice is carried out, and the window closes.</summary>
    protected bool TakeBuyPress()
    {
        if (pressed) return false;
        if (!CanBuy())
        {
            // Nothing is paid and the window stays: the player can still decline.
            CheckFree();
            return false;
        }
        pressed = true;
        BlockCounters();
        if (ctrl != null) ctrl.CloseWindow();
        return true;
    }

    protected static void BlockCounters()
    {
        if (GUILife.current != null) GUILife.current.BlockButtons();
        if (GUICoins.current != null) GUICoins.current.BlockButtons();
    }

    public void ScreenEnd()
    {
        // Hidden beneath another window, nothing has been chosen yet.
        if (ctrl != null && ctrl.hide) ctrl.End();
        else End();
    }

    /// <summary>The closing animation has ended: the choice is carried out and the window leaves the stack.</summary>
    public abstract void End();

    /// <summary>The choice has been carried out: the counters work again (a lost-life window that follows blocks them itself).</summary>
    protected void EndWindow()
    {
        if (GUILife.current != null) GUILife.current.UnBlockButtons();
        if (GUICoins.current != null) GUICoins.current.UnBlockButtons();
        if (ctrl != null) ctrl.End();
    }

    /// <summary>
    /// The coins ran short between the press and the end of the closing (nothing was granted): the offer
    /// opens again, so the level never waits in its continue state without a window.
    /// </summary>
    protected void OfferAgain()
    {
        Log.Info(GetType().Name + ":: payment failed, the offer opens again");
        EndWindow();
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.AddWindowToQueue(Window, true);
    }

    /// <summary>The player declined: the level is lost.</summary>
    protected static void Decline()
    {
        if (GuiManager.current != null) GuiManager.current.CloseGamoverOffer();
        else GameManager.GameOver();
    }

    protected static void Show(Image? image, Sprite? sprite)
    {
        if (image == null || sprite == null) return;
        image.sprite = sprite;
        image.color = Color.white;
    }
}
