/*
 * Shows the local leaderboard or achievements as a panel built in code on its own canvas. Both
 * public openers go through Open, which closes a screen already shown, adds this component to a
 * new canvas and builds the panel; lines are added only after that, because AddLine places them on
 * the panel. Awake claims current and the input capture, Update waits for a close request, and
 * Close gives the input back and destroys the object.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The local game services' own screen (the leaderboard or the achievements): a panel over everything the
/// game draws, outside the window manager. While it is shown it takes all pointer and key input; the close
/// button or the back key closes it.
/// </summary>
public class GameServicesScreen : Behaviour
{
    public const int ScreenOrder = 31800;

    public static GameServicesScreen? current;

    public RectTransform? closeButton;
    public Text? title;
    public readonly List<Text> lines = new();

    /// <summary>
    /// Carried from frame to frame for OverlayInput.CloseRequested, which updates it by reference.
    /// </summary>
    private bool pressStarted;
    private bool done;

    public static GameServicesScreen OpenLeaderboard(string playerName, long highestLevel)
    {
        var screen = Open("LeaderboardScreen", Text("LeaderboardTitle", "Leaderboard"));
        screen.AddLine("1.   " + playerName + "   " + LocalGameServices.Number(highestLevel), null);
        return screen;
    }

    public static GameServicesScreen OpenAchievements(IReadOnlyList<(string id, bool done)> achievements)
    {
        var screen = Open("AchievementsScreen", Text("AchievementsTitle", "Achievements"));
        foreach (var (id, earned) in achievements) screen.AddLine(LocalGameServices.Title(id), earned);
        return screen;
    }

    private static GameServicesScreen Open(string name, string heading)
    {
        // The old screen gives up its input capture before the new one takes its own in Awake.
        if (current != null) current.Close();
        var root = AdOverlay.Canvas(name, ScreenOrder);
        var screen = root.AddComponent<GameServicesScreen>();
        screen.Build(heading);
        return screen;
    }

    private static string Text(string tag, string fallback)
    {
        // Without a LanguageManager, or when it returns an empty text, the English fallback is
        // used.
        string text = LanguageManager.current != null ? LanguageManager.current.GetLocalizedText(tag, "Text") : "";
        return text.Length > 0 ? text : fallback;
    }

    protected override void Awake()
    {
        Singleton.ClaimPerScene(ref current, this);
        Input.Capture(this);
    }

    protected override void OnDestroy()
    {
        // Repeats the release in Close for a screen that is destroyed without Close being called.
        Input.ReleaseCapture(this);
        Singleton.Release(ref current, this);
    }

    private void Build(string heading)
    {
        var back = WindowPieces.Stretch(transform, "Backdrop");
        AdOverlay.Plain(back, AdOverlay.Backdrop);
        var panel = WindowPieces.Panel(transform, new Vector2(960f, 1500f));
        title = WindowPieces.Title(panel, heading);
        var close = WindowPieces.CloseButton(panel);
        closeButton = close.GetComponent<RectTransform>();
    }

    /// <summary>A line of the list; an achievement's line is marked earned or not.</summary>
    private void AddLine(string text, bool? earned)
    {
        var panel = transform.Find("Panel") ?? transform;
        float y = -220f - lines.Count * 130f;
        // A leaderboard line passes null, which is not equal to true, so it gets the plain text
        // colour and no mark.
        var colour = earned == true ? WindowPieces.ActionColour : WindowPieces.TextColour;
        string mark = earned switch { true => "\u2713  ", false => "\u25CB  ", null => "" };
        lines.Add(WindowPieces.Label(panel, "Line" + lines.Count, mark + text, 50,
            new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(840f, 110f), colour));
    }

    protected override void Update()
    {
        if (done) return;
        if (OverlayInput.CloseRequested(closeButton, ref pressStarted)) Close();
    }

    public void Close()
    {
        if (done) return;
        // Makes a second Close do nothing and stops Update from asking for close requests again.
        done = true;
        Input.ReleaseCapture(this);
        Destroy(gameObject);
    }

    internal static void ResetStatics() => current = null;
}
