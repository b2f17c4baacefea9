/*
 * Shows one welcome-back reward group and grants it on the first press. StartEvent takes the group
 * id and its items from the reward ledger and fills the coin and hour texts; PressButton hands the
 * same id back, so StartEvent has to run first for the grant to match what is shown. The labels
 * come separately, from a coroutine that waits for the language data. EndEvent destroys the canvas
 * only after a press, so an unclaimed window survives its closing.
 */
using System.Collections;
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The welcome-back window: one group of the welcome-back rewards (coins and hours of endless lives), granted
/// by one press. A claimed window is destroyed when it closes, so the next one is built afresh.
/// </summary>
public class WelcomBackEvent : Behaviour, IWindowScreen
{
    public CanvasControl? ctrl;
    public Image? claimImage;
    public Image? imageText;
    public Image? hourText;
    public Text? messageText;
    public Text? coinsValueText;
    public Text? infinityValueText;

    /// <summary>The claim was pressed in this opening.</summary>
    public bool pressed;

    public long backId;
    public List<BonusItem> currentItem = new();

    protected override void Awake() => ctrl = transform.parent != null ? transform.parent.GetComponent<CanvasControl>() : null;

    protected override void Start() => StartCoroutine(LabelsWhenLoaded());

    private IEnumerator LabelsWhenLoaded()
    {
        while (!LanguageManager.loaded || LanguageManager.current == null) yield return null;
        var lm = LanguageManager.current;
        SetSprite(claimImage, lm.claimImage);
        SetSprite(imageText, lm.welcomeBackImage);
        SetSprite(hourText, lm.hourImage);
        if (messageText != null)
        {
            messageText.text = lm.WelcomeBackText;
            if (lm.mainFont != null) messageText.font = lm.mainFont;
        }
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        // A missing image or sprite leaves the element exactly as it was built, colour included.
        if (image == null || sprite == null) return;
        image.sprite = sprite;
        image.color = Color.white;
    }

    public void StartEvent()
    {
        pressed = false;
        var ledger = RewardLedger.Ensure();
        if (ledger == null) return;
        backId = ledger.GetWelcomeBackId();
        currentItem = ledger.GetWelcomeBackItem(backId);
        foreach (var item in currentItem)
        {
            // Bonus names are matched exactly, and any other name changes neither text. Should a
            // group hold two items of one name, the later one is shown.
            if (item.bonus == "Coins" && coinsValueText != null) coinsValueText.text = item.count.ToString(CultureInfo.InvariantCulture);
            else if (item.bonus == "InfinityLife" && infinityValueText != null) infinityValueText.text = HoursText(item.count);
        }
    }

    /// <summary>Seconds as hours in the general number format: 5400 is "1.5", 7200 is "2".</summary>
    public static string HoursText(int seconds) => (seconds / 3600.0).ToString(CultureInfo.InvariantCulture);

    public void PressButton()
    {
        if (pressed) return;
        // Set before the grant, so a second press in the same opening returns above and the ledger
        // is asked once; StartEvent clears it.
        pressed = true;
        if (AudioManager.current != null) AudioManager.current.Play_buttonClickSfx();
        var ledger = RewardLedger.Ensure();
        if (ledger != null) ledger.AddWelcomeBackReward(backId);
        if (EventManager.current != null) EventManager.current.SaveWelcomBackTime();
    }

    public void EndEvent()
    {
        // The target is the parent canvas, so the whole window goes and not just this panel.
        if (pressed && ctrl != null) Destroy(ctrl.gameObject);
    }

    public void ScreenEnd() => End();

    public void End()
    {
        if (ctrl != null) ctrl.End();
    }
}
