using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Holds the store and mail links and carries out the answers of the three prompt windows: liking the game
/// leads to the rate window, not liking it to the feedback window; agreeing to rate opens the store page and
/// ends the prompts for good; agreeing to give feedback opens a new mail to the support address.
/// </summary>
public class RateUs : Behaviour
{
    public static RateUs? current;

    public string rateURL = "";
    public string mailRecipient = "";
    public string mailSubject = "";
    public string mailURL = "";

    protected override void Awake()
    {
        // No check for another copy: the newest one answers.
        Singleton.ClaimPerScene(ref current, this);
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        if (Storage.current == null || Storage.rated == 0) Destroy(gameObject);
        rateURL = GlobalVariable.rateURL;
        mailRecipient = GlobalVariable.mailRecipient;
        mailSubject = MailLink.EscapeSubject(GlobalVariable.mailSubject);
        mailURL = MailLink.Scheme + mailRecipient + "?subject=" + mailSubject;
    }

    protected override void OnDestroy() => Singleton.Release(ref current, this);

    /// <summary>1: the feedback window; 2: the rate window; 3: rate (store page, for good); 4: the feedback mail.</summary>
    public void Switch(int switchData)
    {
        switch (switchData)
        {
            case 1:
                if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.OpenRateUs(1);
                break;
            case 2:
                if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.OpenRateUs(2);
                break;
            case 3:
                Storage.SaveRatedCount(0);
                Log.Debug("RateUs::Switch open " + rateURL);
                PlatformServices.Links.Open(rateURL);
                Destroy(gameObject);
                break;
            case 4:
                Log.Debug("RateUs::Switch open " + mailURL);
                PlatformServices.Links.Open(mailURL);
                break;
        }
    }

    internal static void ResetStatics() => current = null;
}
