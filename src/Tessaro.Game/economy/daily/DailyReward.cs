using System.Collections;
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The daily-reward window: the seven days with their rewards, the day to claim highlighted, and the claim.
/// One claim per opening: a second tap while the window closes must not grant the next day too.
/// </summary>
public class DailyReward : Behaviour, IWindowScreen
{
    public CanvasControl? ctrl;
    public Animator? anim;
    public Button? blockList;
    public Image? claimImage;
    public Image? imageText;
    public Text? messageText;
    public Text?[] dayText = Array.Empty<Text?>();

    /// <summary>One cell a day: highlighted for the day to claim, faded for the days already claimed.</summary>
    public Image?[] dayCell = Array.Empty<Image?>();

    /// <summary>The amount each day's first reward shows.</summary>
    public Text?[] dayValue = Array.Empty<Text?>();

    /// <summary>The claim was pressed in this opening.</summary>
    public bool claimed;

    public static readonly Color DayColour = new(0.93f, 0.86f, 0.7f, 1f);
    public static readonly Color TodayColour = new(1f, 0.84f, 0.3f, 1f);
    public static readonly Color PastColour = new(0.8f, 0.8f, 0.8f, 0.6f);

    protected override void Awake()
    {
        ctrl = transform.parent != null ? transform.parent.GetComponent<CanvasControl>() : null;
        anim = GetComponent<Animator>();
    }

    protected override void Start() => StartCoroutine(LabelsWhenLoaded());

    private IEnumerator LabelsWhenLoaded()
    {
        while (!LanguageManager.loaded || LanguageManager.current == null) yield return null;
        var lm = LanguageManager.current;
        SetSprite(claimImage, lm.claimImage);
        SetSprite(imageText, lm.dailyRewardImage);
        if (messageText != null)
        {
            messageText.text = lm.DailyReward;
            if (lm.mainFont != null) messageText.font = lm.mainFont;
        }
        for (int i = 0; i < dayText.Length; i++)
        {
            if (dayText[i] is not { } text) continue;
            text.text = lm.DayText + " " + (i + 1).ToString(CultureInfo.InvariantCulture);
            if (lm.mainFont != null) text.font = lm.mainFont;
        }
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image == null || sprite == null) return;
        image.sprite = sprite;
        image.color = Color.white;
    }

    public void StartEvent()
    {
        claimed = false;
        if (blockList != null) blockList.interactable = false;
        int day = DailyRewardManager.current != null ? DailyRewardManager.current.dayInGame : 0;
        if (anim != null) anim.SetInteger("day", day);
        ShowDays(day);
    }

    public void EndEvent()
    {
        if (blockList != null) blockList.interactable = true;
    }

    public void ClaimButtonPress()
    {
        if (claimed) return;
        claimed = true;
        if (DailyRewardManager.current != null) DailyRewardManager.current.AddReward();
    }

    public void ScreenEnd() => End();

    public void End()
    {
        if (ctrl != null) ctrl.End();
    }

    private void ShowDays(int day)
    {
        for (int i = 0; i < dayCell.Length; i++)
            if (dayCell[i] is { } cell) cell.color = i == day ? TodayColour : i < day ? PastColour : DayColour;
    }

    /// <summary>The amount a day's cell shows: its first reward's count, endless lives in hours.</summary>
    public static string ValueText(BonusItem item) =>
        item.bonus == "InfinityLife"
            ? (item.count / 3600.0).ToString(CultureInfo.InvariantCulture) + "h"
            : item.count.ToString(CultureInfo.InvariantCulture);
}
