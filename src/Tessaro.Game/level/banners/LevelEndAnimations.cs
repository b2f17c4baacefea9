using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The animator controllers of the level's banners, the level-end windows, the window stars and the hard
/// sign. The end of each animation calls the operation that hands the level on.
/// </summary>
public static class LevelEndAnimations
{
    /// <summary>How long a banner stays on screen: long enough to read, short enough not to hold the level up.</summary>
    public const float BannerSeconds = 1.4f;

    public const float StarSeconds = 0.45f;

    private static readonly Vector3 Small = new(0.85f, 0.85f, 1f);
    private static readonly Vector3 Zero = new(0f, 0f, 1f);

    /// <summary>A banner pops in, stays, fades out and calls <paramref name="endMethod"/> on its object.</summary>
    public static AnimatorController Banner(string endMethod, bool fadeOut = true)
    {
        const float t = BannerSeconds;
        var clip = new AnimationClip("start", t)
            .Scale("", (0f, Zero), (0.2f, new Vector3(1.12f, 1.12f, 1f)), (0.32f, Vector3.one), (t, Vector3.one))
            .Event(t, endMethod);
        if (fadeOut) clip.Alpha("", (0f, 1f), (t - 0.3f, 1f), (t, 0f));
        var controller = new AnimatorController("banner");
        controller.AddState("start", clip);
        return controller;
    }

    /// <summary>
    /// A level-end window: like every window it opens on "start" and closes on "end", but the end of its
    /// closing calls <see cref="WindowScreenEnd.ScreenEnd"/>, so the window's content acts on the choice
    /// before the window leaves the stack.
    /// </summary>
    public static AnimatorController Window(string panelPath)
    {
        const float open = WindowAnimations.OpenSeconds, close = WindowAnimations.CloseSeconds;
        var start = new AnimationClip("start", open)
            .Scale(panelPath, (0f, Small), (open, Vector3.one))
            .Float<CanvasGroup>(panelPath, AnimationCurve.Linear(0f, 0f, open, 1f), static (g, a) => g.alpha = a);
        var end = new AnimationClip("end", close)
            .Scale(panelPath, (0f, Vector3.one), (close, Small))
            .Float<CanvasGroup>(panelPath, AnimationCurve.Linear(0f, 1f, close, 0f), static (g, a) => g.alpha = a)
            .Event(close, nameof(WindowScreenEnd.ScreenEnd));
        var controller = new AnimatorController("levelWindow").AddTrigger("start").AddTrigger("end").AddBool("infinity");
        var idle = controller.AddState("idle");
        var opened = controller.AddState("start", start);
        var closed = controller.AddState("end", end);
        idle.AddTransition(opened).OnTrigger("start");
        opened.AddTransition(closed).OnTrigger("end");
        return controller;
    }

    /// <summary>A star of the level-won window pops in with its coins ("coin") or without them ("no_coin"), playing star sound <paramref name="number"/> (from 0).</summary>
    public static AnimatorController Star(int number)
    {
        const float t = StarSeconds;
        var controller = new AnimatorController("star").AddTrigger("coin").AddTrigger("no_coin");
        var idle = controller.AddState("idle", new AnimationClip("idle", 0.01f).Scale("", (0f, Zero)).Active("Coins", (0f, false)));
        var coin = controller.AddState("coin", new AnimationClip("coin", t)
            .Scale("", (0f, Zero), (t * 0.6f, new Vector3(1.25f, 1.25f, 1f)), (t, Vector3.one))
            .Active("Coins", (0f, false), (t * 0.6f, true))
            .Event(t * 0.6f, nameof(StarsSfx.PlayEnableSfxAddCoin), number));
        var noCoin = controller.AddState("no_coin", new AnimationClip("no_coin", t)
            .Scale("", (0f, Zero), (t * 0.6f, new Vector3(1.25f, 1.25f, 1f)), (t, Vector3.one))
            .Active("Coins", (0f, false))
            .Event(t * 0.6f, nameof(StarsSfx.PlayEnableSfx), number));
        idle.AddTransition(coin).OnTrigger("coin");
        idle.AddTransition(noCoin).OnTrigger("no_coin");
        return controller;
    }

    /// <summary>A star of the star bar flashes when it lights.</summary>
    public static AnimatorController BarStar()
    {
        const float t = 0.35f;
        var controller = new AnimatorController("barStar").AddTrigger("flash");
        var idle = controller.AddState("idle");
        var flash = controller.AddState("flash", new AnimationClip("flash", t)
            .Scale("", (0f, Vector3.one), (t * 0.5f, new Vector3(1.5f, 1.5f, 1f)), (t, Vector3.one)));
        idle.AddTransition(flash).OnTrigger("flash");
        flash.AddTransition(idle).AtEnd();
        return controller;
    }

    /// <summary>The hard sign shows its coins on "coin" and greys them out on "no_coin".</summary>
    public static AnimatorController HardSign()
    {
        var controller = new AnimatorController("hardSign").AddTrigger("coin").AddTrigger("no_coin");
        var idle = controller.AddState("idle");
        var coin = controller.AddState("coin", new AnimationClip("coin", 0.3f)
            .Scale("", (0f, Small), (0.3f, Vector3.one)).Active("Coins", (0f, true)));
        var noCoin = controller.AddState("no_coin", new AnimationClip("no_coin", 0.3f)
            .Scale("", (0f, Small), (0.3f, Vector3.one)).Active("Coins", (0f, false)));
        controller.AddAnyStateTransition(coin).OnTrigger("coin");
        controller.AddAnyStateTransition(noCoin).OnTrigger("no_coin");
        _ = idle;
        return controller;
    }
}
