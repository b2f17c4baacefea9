/*
 * Registers four templates by name: one that only adds a RateUs component, and three windows that
 * share the builder Prompt. The type argument picks the component that receives the button
 * presses, and the window id goes both into the registered name and into the panel's construction.
 * The labels are created empty and handed to that component's text fields, so no wording is set
 * here.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The three prompt windows: a question, a yes and a no button, and the close button.</summary>
public static class RatingTemplates
{
    public const string RateUsTemplate = "game/RateUs";

    private static readonly Vector2 Centre = LevelWindowPieces.Centre;

    public static void Register()
    {
        Templates.Register(RateUsTemplate, go => go.AddComponent<RateUs>());
        // The id appears twice, in the key and in the builder's argument; the two must match, or
        // one window's layout would answer to another's name.
        Templates.Register(CommonCanvasGUI.TemplateFolder + CommonWindows.LikeGameAsk, root => Prompt<LikeGameAsk>(root, CommonWindows.LikeGameAsk, "heart", WindowPieces.CancelColour));
        Templates.Register(CommonCanvasGUI.TemplateFolder + CommonWindows.RateUs, root => Prompt<RateAsk>(root, CommonWindows.RateUs, "icon_rate", WindowPieces.HeaderColour));
        Templates.Register(CommonCanvasGUI.TemplateFolder + CommonWindows.FeedBackAsk, root => Prompt<FeedbackAsk>(root, CommonWindows.FeedBackAsk, "icon_feedback", WindowPieces.HeaderColour));
    }

    private static void Prompt<T>(GameObject root, CommonWindows id, string icon, Color tint) where T : RatingPrompt, new()
    {
        var panel = LevelWindowPieces.Window(root, id, new Vector2(900f, 820f), out _);
        // The component comes first because the labels are stored in its fields and the buttons
        // bind to its methods.
        var gui = panel.gameObject.AddComponent<T>();
        var picture = WindowPieces.Element(panel.transform, "Icon", new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(200f, 200f));
        var image = WindowPieces.Picture(picture, icon, tint);
        image.preserveAspect = true;
        image.raycastTarget = false;
        gui._text = WindowPieces.Label(panel.transform, "Body", "", 50, Centre, new Vector2(0f, 40f), new Vector2(780f, 260f), WindowPieces.TextColour);
        // The two buttons sit 400 apart and are 360 wide, which leaves a gap of 40 between them.
        var yes = WindowPieces.Button(panel.transform, "ButtonYes", "", new Vector2(0.5f, 0f), new Vector2(200f, 150f), new Vector2(360f, 140f), "button_green", WindowPieces.ActionColour);
        gui._textYes = WindowPieces.Label(yes.transform, "Text", "", 46, Centre, Vector2.zero, new Vector2(330f, 120f), WindowPieces.LightText);
        yes.buttonTrigger.AddPersistentListener(gui.YesPress);
        var no = WindowPieces.Button(panel.transform, "ButtonNo", "", new Vector2(0.5f, 0f), new Vector2(-200f, 150f), new Vector2(360f, 140f), "button_red", WindowPieces.CancelColour);
        gui._textNo = WindowPieces.Label(no.transform, "Text", "", 46, Centre, Vector2.zero, new Vector2(330f, 120f), WindowPieces.LightText);
        no.buttonTrigger.AddPersistentListener(gui.NoPress);
        var close = WindowPieces.CloseButton(panel);
        close.buttonTrigger.AddPersistentListener(gui.ClosePress);
    }
}
