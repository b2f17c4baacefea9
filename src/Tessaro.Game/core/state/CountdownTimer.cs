using System.Collections;
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Shows one countdown on a text element, refreshed twice a second. With <see cref="showDays"/> a countdown
/// of a day or more reads as the day count ("Ends in: 2 d") instead of the hours.
/// </summary>
public class CountdownTimer : Behaviour
{
    public Text? timer;
    public TimerId timerId;
    public bool showDays;
    public string prefix = "";

    private Coroutine? co;
    private bool firstStart = true;

    protected override void Start() => StartCoroutine(WaitLanguage());

    protected override void OnEnable()
    {
        // The first enabling leaves the start to the language wait.
        if (!firstStart && co == null) co = StartCoroutine(Refresh());
    }

    protected override void OnDisable()
    {
        if (co == null) return;
        StopCoroutine(co);
        co = null;
    }

    private IEnumerator WaitLanguage()
    {
        while (!LanguageManager.loaded) yield return null;
        if (showDays && LanguageManager.current != null)
        {
            if (timer != null) timer.font = LanguageManager.current.secondFont;
            prefix = LanguageManager.current.ExpiredText;
        }
        co = StartCoroutine(Refresh());
        firstStart = false;
    }

    private IEnumerator Refresh()
    {
        while (true)
        {
            if (timerId != TimerId.None && timer != null) timer.text = CurrentText();
            yield return new WaitForSeconds(0.5f);
        }
    }

    /// <summary>The text the widget shows now.</summary>
    internal string CurrentText()
    {
        var manager = TimeManager.current;
        if (manager == null) return "";
        var running = manager.GetTimerStorage(timerId);
        if (showDays && running is not null && running.days >= 1)
        {
            string days = (running.days + 1).ToString("0", CultureInfo.InvariantCulture);
            string dayWord = LanguageManager.current != null ? LanguageManager.current.ShortDayText : "";
            return prefix + ": " + days + " " + dayWord;
        }
        return manager.GetTimerString(timerId);
    }
}
