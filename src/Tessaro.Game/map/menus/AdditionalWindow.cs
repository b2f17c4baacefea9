using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The about window: the game's version and a link that opens a new mail to the support address. A press
/// only records the choice; the link is opened once the window has finished closing.
/// </summary>
public class AdditionalWindow : Behaviour, IWindowScreen
{
    public const int SupportLink = 1;

    public CanvasControl? ctrl;
    public Text? gameVersion;
    public Text? support;
    public string mailSubject = "";
    public string mailRecipient = "";
    public string mailURL = "";
    public bool pressed;
    public int currentPress;

    protected override void Awake() => ctrl = transform.parent != null ? transform.parent.GetComponent<CanvasControl>() : null;

    protected override void Start()
    {
        if (gameVersion != null) gameVersion.text = "Version: " + GlobalVariable._gameVersion;
        var lm = LanguageManager.current;
        if (support != null && lm != null)
        {
            support.text = lm.Support;
            if (lm.mainFont != null) support.font = lm.mainFont;
        }
        mailRecipient = GlobalVariable.mailRecipient;
        mailSubject = MailLink.EscapeSubject(GlobalVariable.mailSubject);
        mailURL = MailLink.Scheme + mailRecipient + "?subject=" + mailSubject;
    }

    /// <summary>The window opens: no choice yet.</summary>
    public void StartEvent()
    {
        pressed = false;
        currentPress = 0;
    }

    /// <summary>The first press since the window opened chooses (its button also closes the window).</summary>
    public void PressButton(int num)
    {
        if (pressed) return;
        currentPress = num;
        pressed = true;
    }

    public void CloseButton()
    {
        if (pressed) return;
        pressed = true;
        if (ctrl != null) ctrl.CloseWindow();
    }

    public void ScreenEnd() => End();

    /// <summary>The closing animation has ended: the window goes, then the chosen link opens.</summary>
    public void End()
    {
        if (ctrl != null) ctrl.End();
        if (currentPress == SupportLink)
        {
            Log.Debug("AdditionalWindow::End " + mailURL);
            PlatformServices.Links.Open(mailURL);
        }
        pressed = false;
        currentPress = 0;
    }
}
