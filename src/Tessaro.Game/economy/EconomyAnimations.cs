using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The counters' animations: a short pulse on "got", and the bar's drop-in that tells the counter it is shown.</summary>
public static class EconomyAnimations
{
    public const float GotSeconds = 0.3f;

    /// <summary>Idle, and from any state a pulse of the icon on the trigger "got".</summary>
    public static AnimatorController Got()
    {
        var pulse = new AnimationClip("got", GotSeconds)
            .Scale("", (0f, Vector3.one), (GotSeconds / 2f, new Vector3(1.25f, 1.25f, 1f)), (GotSeconds, Vector3.one));
        var controller = new AnimatorController("got").AddTrigger("got");
        var idle = controller.AddState("idle");
        var got = controller.AddState("got", pulse);
        controller.defaultState = idle;
        controller.AddAnyStateTransition(got).OnTrigger("got");
        got.AddTransition(idle).AtEnd();
        return controller;
    }

    /// <summary>The bar's drop-in; as it begins the counter is told its canvas is shown ("StartEvent").</summary>
    public static AnimatorController CounterBar(string barPath)
    {
        var controller = WindowAnimations.Bar(barPath);
        controller.states[0].motion?.Event(0.01f, "StartEvent");
        return controller;
    }
}
