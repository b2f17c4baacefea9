using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The title menu's fade in and out, and the settings panel sliding open and shut by its "Open" bool.</summary>
public static class MenuAnimations
{
    public const float TitleSeconds = 0.35f;
    public const float PanelSeconds = 0.18f;

    private static readonly Vector3 Shut = new(1f, 0f, 1f);

    /// <summary>"appear" when the menu shows; the trigger "end" fades it out and calls <see cref="MainMenuGUI.End"/> at the end.</summary>
    public static AnimatorController Title()
    {
        var appear = new AnimationClip("appear", TitleSeconds)
            .Float<CanvasGroup>("", AnimationCurve.Linear(0f, 0f, TitleSeconds, 1f), static (g, a) => g.alpha = a);
        var end = new AnimationClip("end", TitleSeconds)
            .Float<CanvasGroup>("", AnimationCurve.Linear(0f, 1f, TitleSeconds, 0f), static (g, a) => g.alpha = a)
            .Event(TitleSeconds, nameof(MainMenuGUI.End));
        var controller = new AnimatorController("title").AddTrigger("end");
        var shown = controller.AddState("appear", appear);
        var closing = controller.AddState("end", end);
        shown.AddTransition(closing).OnTrigger("end");
        return controller;
    }

    /// <summary>
    /// Starts by closing (the first <see cref="MenuGUI.MenuClosed"/>, which the menu swallows); <paramref name="openState"/>
    /// true slides the panel at <paramref name="panelPath"/> open, false shut.
    /// </summary>
    public static AnimatorController Panel(string panelPath, string openState)
    {
        var closing = new AnimationClip("closing", PanelSeconds)
            .Scale(panelPath, (0f, Vector3.one), (PanelSeconds, Shut))
            .Event(PanelSeconds, nameof(MenuGUI.MenuClosed));
        var opening = new AnimationClip("opening", PanelSeconds)
            .Scale(panelPath, (0f, Shut), (PanelSeconds, Vector3.one))
            .Event(PanelSeconds, nameof(MenuGUI.MenuOpened));
        var closedHold = new AnimationClip("closed", PanelSeconds).Scale(panelPath, (0f, Shut), (PanelSeconds, Shut));
        var openHold = new AnimationClip("open", PanelSeconds).Scale(panelPath, (0f, Vector3.one), (PanelSeconds, Vector3.one));

        var controller = new AnimatorController("settings").AddBool(openState);
        var shutting = controller.AddState("closing", closing);
        var closed = controller.AddState("closed", closedHold);
        var rising = controller.AddState("opening", opening);
        var open = controller.AddState("open", openHold);
        controller.defaultState = shutting;
        shutting.AddTransition(closed).AtEnd();
        closed.AddTransition(rising).WhenBool(openState, true);
        rising.AddTransition(open).AtEnd();
        rising.AddTransition(shutting).WhenBool(openState, false);
        open.AddTransition(shutting).WhenBool(openState, false);
        return controller;
    }
}
