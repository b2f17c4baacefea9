using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A simulated ad on screen: a panel over the whole window with a countdown and a close button. While it is
/// shown it takes all pointer and key input; a click on the close button or the back key closes it. The
/// countdown's end and the close are handed to the service, which reports them from its thread.
/// </summary>
public class AdScreen : Behaviour
{
    public static AdScreen? current;

    public float remaining;
    public bool rewarded;
    public RectTransform? closeButton;
    public Text? countdown;

    private Action? countdownOver;
    private Action? closed;
    private bool pressStarted;
    private bool done;

    public static AdScreen Open(float seconds, bool rewarded, Action? countdownOver, Action closed)
    {
        var root = AdOverlay.Canvas("AdScreen", AdOverlay.ScreenOrder);
        var screen = root.AddComponent<AdScreen>();
        screen.remaining = seconds;
        screen.rewarded = rewarded;
        screen.countdownOver = countdownOver;
        screen.closed = closed;
        screen.Build();
        return screen;
    }

    protected override void Awake()
    {
        Singleton.ClaimPerScene(ref current, this);
        Input.Capture(this);
    }

    protected override void OnDestroy()
    {
        Input.ReleaseCapture(this);
        Singleton.Release(ref current, this);
    }

    private void Build()
    {
        var back = WindowPieces.Stretch(transform, "Backdrop");
        AdOverlay.Plain(back, AdOverlay.Backdrop);
        var icon = WindowPieces.Element(transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(360f, 360f));
        WindowPieces.Picture(icon, rewarded ? "icon_video" : "icon_play", WindowPieces.HeaderColour).raycastTarget = false;
        countdown = WindowPieces.Label(transform, "Countdown", "", 120, new Vector2(0.5f, 0.5f), new Vector2(0f, -220f),
            new Vector2(400f, 180f), WindowPieces.LightText);
        closeButton = WindowPieces.Element(transform, "Close", new Vector2(1f, 1f), new Vector2(-100f, -100f), new Vector2(130f, 130f));
        WindowPieces.Picture(closeButton, "button_close", WindowPieces.CancelColour).raycastTarget = false;
        var cross = WindowPieces.Element(closeButton.transform, "Icon", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(70f, 70f));
        WindowPieces.Picture(cross, "icon_close", WindowPieces.LightText).raycastTarget = false;
        ShowCountdown();
    }

    protected override void Update()
    {
        if (done) return;
        if (remaining > 0f)
        {
            remaining -= Time.unscaledDeltaTime;
            if (remaining <= 0f)
            {
                remaining = 0f;
                countdownOver?.Invoke();
            }
            ShowCountdown();
        }
        if (OverlayInput.CloseRequested(closeButton, ref pressStarted)) Close();
    }

    private void ShowCountdown()
    {
        if (countdown == null) return;
        countdown.text = remaining > 0f ? ((int)MathF.Ceiling(remaining)).ToString(CultureInfo.InvariantCulture) : "";
    }

    /// <summary>Closes the ad, before the countdown's end (no reward) or after it.</summary>
    public void Close()
    {
        if (done) return;
        done = true;
        Input.ReleaseCapture(this);
        closed?.Invoke();
        Destroy(gameObject);
    }

    internal static void ResetStatics() => current = null;
}
