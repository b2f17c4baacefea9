/*
 * Builds the lost-life and quit windows in code. Each method first calls LevelWindowPieces.Window,
 * which prepares the root with its animator and CanvasControl, then adds the window's script to
 * the panel, ties its StartEvent to the control's enable event and fills its fields with the new
 * texts and images. In the quit window a press only records a choice; QuitGUI acts on it when the
 * closing animation ends and WindowScreenEnd passes that on.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The lost-life window and the quit window.</summary>
public static class InLevelWindowTemplates
{
    private static readonly Vector2 Centre = LevelWindowPieces.Centre;

    /// <summary>A broken heart, or the endless-life heart when no life is lost, and one button that ends the level.</summary>
    public static void LostLife(GameObject root)
    {
        var panel = LevelWindowPieces.Window(root, CommonWindows.LostLife, new Vector2(900f, 900f), out var cc);
        var gui = panel.gameObject.AddComponent<GUILostLife>();
        // Window has just added this Animator to the root, so the lookup must follow that call.
        gui.anim = root.GetComponent<Animator>();
        cc.onEnableEvent.AddPersistentListener(gui.StartEvent);
        var header = WindowPieces.Element(panel.transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(780f, 110f));
        WindowPieces.Picture(header, "panel_header", WindowPieces.CancelColour).raycastTarget = false;
        gui.titleText = WindowPieces.Label(header.transform, "Label", LevelEndTexts.LostLifeTitle, 56, Centre, new Vector2(0f, 5f), new Vector2(560f, 90f), WindowPieces.LightText);
        var heart = WindowPieces.Element(panel.transform, "Heart", Centre, new Vector2(0f, 170f), new Vector2(260f, 260f));
        WindowPieces.Picture(heart, "heart", WindowPieces.CancelColour).raycastTarget = false;
        // Both hearts share one position and size, so only one may show at a time. InfinityLook
        // sits on the endless heart and switches just its Image, because deactivating the object
        // would stop the LateUpdate that brings the normal heart back.
        var endless = WindowPieces.Element(panel.transform, "Infinity", Centre, new Vector2(0f, 170f), new Vector2(260f, 260f));
        WindowPieces.Picture(endless, "heart_infinite", WindowPieces.ActionColour).raycastTarget = false;
        // The window's animator shows one heart or the other by its "infinity" bool.
        var look = endless.gameObject.AddComponent<InfinityLook>();
        look.normal = heart.gameObject;
        gui._text = WindowPieces.Label(panel.transform, "Body", LevelEndTexts.LostLife, 48, Centre, new Vector2(0f, -70f), new Vector2(760f, 200f), WindowPieces.TextColour);
        var (ok, _) = LevelWindowPieces.Action(panel.transform, "ButtonOk", "button_green", "icon_check", new Vector2(0f, 150f), new Vector2(380f, 140f));
        ok.name = "ButtonOk";
        gui.okText = WindowPieces.Label(ok.transform, "Text", LevelEndTexts.LostLifeOk, 56, Centre, new Vector2(30f, 0f), new Vector2(240f, 100f), WindowPieces.LightText);
        WindowPieces.CloseButton(panel);
    }

    /// <summary>The question, and quit or resume.</summary>
    public static void Quit(GameObject root)
    {
        var panel = LevelWindowPieces.Window(root, CommonWindows.Quit, new Vector2(900f, 800f), out var cc);
        // QuitGUI looks for the CanvasControl on its parent in Awake, so it goes on the panel once
        // Window has prepared the root.
        var gui = panel.gameObject.AddComponent<QuitGUI>();
        cc.onEnableEvent.AddPersistentListener(gui.StartEvent);
        var header = WindowPieces.Element(panel.transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(780f, 110f));
        WindowPieces.Picture(header, "panel_header", WindowPieces.HeaderColour).raycastTarget = false;
        gui.quit_text_image = LevelWindowPieces.LabelImage(header.transform, "Label", Centre, Vector2.zero, new Vector2(500f, 90f));
        // Empty until StartEvent picks the question at each opening: the lost-life wording once a
        // started game is past turn 0, the plain one otherwise.
        gui._text = WindowPieces.Label(panel.transform, "Body", "", 50, Centre, new Vector2(0f, 60f), new Vector2(760f, 300f), WindowPieces.TextColour);
        var (quit, quitLabel) = LevelWindowPieces.Action(panel.transform, "ButtonQuit", "button_red", "icon_quit", new Vector2(-200f, 150f), new Vector2(360f, 140f));
        quit.buttonTrigger.AddPersistentListener(gui.Quit);
        gui.quit_image = quitLabel;
        var (resume, resumeLabel) = LevelWindowPieces.Action(panel.transform, "ButtonResume", "button_green", "icon_play", new Vector2(200f, 150f), new Vector2(360f, 140f));
        resume.buttonTrigger.AddPersistentListener(gui.Resume);
        gui.resume_image = resumeLabel;
        var close = WindowPieces.CloseButton(panel);
        // Closing counts as resuming: it clears the quit flag, so QuitGUI.End closes the window
        // and goes no further.
        close.buttonTrigger.AddPersistentListener(gui.Resume);
    }
}
