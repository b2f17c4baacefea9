using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The shape the three prompt windows share: the question and its two buttons in the language's main font,
/// each answer handed to <see cref="RateUs"/> (nothing once it is gone), and <see cref="End"/> at the end
/// of the closing animation.
/// </summary>
public abstract class RatingPrompt : Behaviour, IWindowScreen
{
    public CanvasControl? ctrl;
    public Text? _text, _textYes, _textNo;
    public EventList onEnableEvent = new();
    public EventList onDisableEvent = new();

    protected abstract (string question, string yes, string no) Texts(LanguageManager lm);

    protected abstract int YesAnswer { get; }

    protected abstract int NoAnswer { get; }

    protected override void Awake() => ctrl = transform.parent != null ? transform.parent.GetComponent<CanvasControl>() : null;

    protected override void OnEnable() => onEnableEvent.Invoke();

    protected override void OnDisable() => onDisableEvent.Invoke();

    protected override void Start()
    {
        var lm = LanguageManager.current;
        if (lm == null) return;
        var (question, yes, no) = Texts(lm);
        Set(_text, question, lm);
        Set(_textYes, yes, lm);
        Set(_textNo, no, lm);
    }

    private static void Set(Text? label, string text, LanguageManager lm)
    {
        if (label == null) return;
        if (lm.mainFont != null) label.font = lm.mainFont;
        label.text = text;
    }

    public void YesPress() => Answer(YesAnswer);

    public void NoPress() => Answer(NoAnswer);

    public void ClosePress() => Answer(0);

    private static void Answer(int switchData)
    {
        if (RateUs.current != null) RateUs.current.Switch(switchData);
    }

    public void ScreenEnd() => End();

    public void End()
    {
        if (ctrl != null) ctrl.End();
    }
}

/// <summary>Whether the player likes the game: yes asks for a rating, no for feedback.</summary>
public class LikeGameAsk : RatingPrompt
{
    protected override (string, string, string) Texts(LanguageManager lm) => (lm.LikeGameAsk, lm.LikeGameAskYes, lm.LikeGameAskNo);

    protected override int YesAnswer => 2;

    protected override int NoAnswer => 1;
}

/// <summary>Whether the player will rate the game: yes opens the store page, no asks for feedback.</summary>
public class RateAsk : RatingPrompt
{
    protected override (string, string, string) Texts(LanguageManager lm) => (lm.RateAsk, lm.RateAskYes, lm.RateAskNo);

    protected override int YesAnswer => 3;

    protected override int NoAnswer => 1;
}

/// <summary>Whether the player will send feedback: yes opens a new mail.</summary>
public class FeedbackAsk : RatingPrompt
{
    protected override (string, string, string) Texts(LanguageManager lm) => (lm.FeedbackAsk, lm.FeedbackAskYes, lm.FeedbackAskNo);

    protected override int YesAnswer => 4;

    protected override int NoAnswer => 0;
}
