using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The animator controllers of windows and bars. A window waits in "idle", opens in "start" and closes in
/// "end", whose last frame calls <see cref="CanvasControl.End"/>. A bar drops in once and calls
/// <see cref="CanvasControl.Started"/>.
/// </summary>
public static class WindowAnimations
{
    public const float OpenSeconds = 0.25f;
    public const float CloseSeconds = 0.2f;
    public const float BarSeconds = 0.3f;

    private static readonly Vector3 Small = new(0.85f, 0.85f, 1f);

    public static AnimatorController Window(string panelPath)
    {
        var open = new AnimationClip("start", OpenSeconds)
            .Scale(panelPath, (0f, Small), (OpenSeconds, Vector3.one))
            .Float<CanvasGroup>(panelPath, AnimationCurve.Linear(0f, 0f, OpenSeconds, 1f), static (g, a) => g.alpha = a);
        var close = new AnimationClip("end", CloseSeconds)
            .Scale(panelPath, (0f, Vector3.one), (CloseSeconds, Small))
            .Float<CanvasGroup>(panelPath, AnimationCurve.Linear(0f, 1f, CloseSeconds, 0f), static (g, a) => g.alpha = a)
            .Event(CloseSeconds, nameof(CanvasControl.End));

        var controller = new AnimatorController("window").AddTrigger("start").AddTrigger("end");
        var idle = controller.AddState("idle");
        var start = controller.AddState("start", open);
        var end = controller.AddState("end", close);
        idle.AddTransition(start).OnTrigger("start");
        start.AddTransition(end).OnTrigger("end");
        return controller;
    }

    public static AnimatorController Bar(string barPath)
    {
        var drop = new AnimationClip("start", BarSeconds)
            .Scale(barPath, (0f, new Vector3(1f, 0f, 1f)), (BarSeconds, Vector3.one))
            .Event(BarSeconds, nameof(CanvasControl.Started));
        var controller = new AnimatorController("bar");
        controller.AddState("start", drop);
        return controller;
    }
}
