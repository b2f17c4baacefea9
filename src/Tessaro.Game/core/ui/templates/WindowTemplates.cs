/*
 * Assembles UI object trees in code: queued windows, permanent bars, the goals panel and the
 * window manager's object. Each method fills the root object its caller passes in, taking the
 * visual parts from WindowPieces and the sorting orders and flags from WindowSettings. Window and
 * Bar both finish in Controller, which adds the animator and the CanvasControl they return; Goals
 * and Manager return nothing and add no CanvasControl.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Builds the window and bar objects from the shared pieces.</summary>
public static class WindowTemplates
{
    public static readonly Vector2 PanelSize = new(900f, 1000f);
    private static readonly Vector2 ActionSize = new(340f, 130f);

    /// <summary>A queued window: canvas, controller, animations, a panel with title, text, buttons, a close button and a back handler.</summary>
    public static CanvasControl Window(GameObject root, WindowSpec spec)
    {
        WindowPieces.Canvas(root, WindowSettings.WindowOrder);
        var panel = WindowPieces.Panel(root.transform, PanelSize);
        WindowPieces.Title(panel, spec.Title);
        // The text box is 900 - 120 = 780 units wide, so it follows PanelSize when the panel is
        // resized.
        WindowPieces.Label(panel.transform, "Body", spec.Body, 46, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f),
            new Vector2(PanelSize.x - 120f, 420f), WindowPieces.TextColour);
        for (int i = 0; i < spec.Buttons.Length; i++)
        {
            // Centres the row on the panel: steps are 340 + 40 = 380 units, so one button sits at
            // 0, two at -190 and 190. Dividing by 2f keeps the half step that an even count needs.
            float x = (i - (spec.Buttons.Length - 1) / 2f) * (ActionSize.x + 40f);
            // Position alone decides the look: the first entry of spec.Buttons is the green main
            // action, the rest are red, whatever their text says.
            bool main = i == 0;
            WindowPieces.Button(panel.transform, "Button" + spec.Buttons[i], spec.Buttons[i], new Vector2(0.5f, 0f), new Vector2(x, 130f), ActionSize,
                main ? "button_green" : "button_red", main ? WindowPieces.ActionColour : WindowPieces.CancelColour);
        }
        WindowPieces.CloseButton(panel);

        var cc = Controller(root, spec.Id, WindowAnimations.Window(panel.gameObject.name));
        var handler = root.AddComponent<AndroidBackButtonHandler>();
        // The back handler follows the window's own enable and disable events, so these lines must
        // come after Controller has created cc.
        cc.onEnableEvent.AddPersistentListener(handler.StartEvent);
        cc.onDisableEvent.AddPersistentListener(handler.EndEvent);
        return cc;
    }

    /// <summary>A permanent top bar: canvas, controller and its piece, which drops in when the bar starts.</summary>
    public static CanvasControl Bar(GameObject root, BarSpec spec)
    {
        WindowPieces.Canvas(root, WindowSettings.BarOrder);
        // The vertical anchor is fixed at 1, the top edge; the spec picks only the horizontal
        // anchor and the offset from it.
        var anchor = new Vector2(spec.AnchorX, 1f);
        var position = new Vector2(spec.X, spec.Y);
        // Each case names its piece "Bar", the name handed to WindowAnimations.Bar below. A new
        // kind needs a case that keeps that name, as there is no default.
        switch (spec.Kind)
        {
            case BarKind.Counter:
                WindowPieces.Counter(root.transform, "Bar", spec.Sprite, spec.Text, anchor, position);
                break;
            case BarKind.RoundButton:
                var button = WindowPieces.Button(root.transform, "Bar", "", anchor, position, new Vector2(130f, 130f), "button_round_blue", WindowPieces.HeaderColour);
                // The bar is permanent, so a press on its button must not close it.
                button.closeAfterClick = false;
                var icon = WindowPieces.Element(button.transform, "Icon", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(84f, 84f));
                // The icon covers the middle 84 of the button's 130 units; taking it out of
                // raycasts leaves pointer hits to the button itself.
                WindowPieces.Picture(icon, spec.Sprite, WindowPieces.LightText).raycastTarget = false;
                break;
            case BarKind.Message:
                var plate = WindowPieces.Element(root.transform, "Bar", anchor, position, new Vector2(760f, 100f));
                // The plate only shows text, so it is kept from catching touches meant for what
                // lies behind it.
                WindowPieces.Picture(plate, spec.Sprite, WindowPieces.BarColour).raycastTarget = false;
                WindowPieces.Label(plate.transform, "Text", spec.Text, 40, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(720f, 90f), WindowPieces.LightText);
                break;
        }
        return Controller(root, spec.Id, WindowAnimations.Bar("Bar"));
    }

    /// <summary>
    /// Shared last step of Window and Bar. The id is used only to look up the four flags in
    /// WindowSettings, so a window's behaviour is changed there and not here.
    /// </summary>
    private static CanvasControl Controller(GameObject root, CommonWindows id, AnimatorController animations)
    {
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = animations;
        var cc = root.AddComponent<CanvasControl>();
        cc.dontDestroy = WindowSettings.DontDestroy(id);
        cc.noWindow = WindowSettings.NoWindow(id);
        cc.disableInGame = WindowSettings.DisableInGame(id);
        cc.executeNext = WindowSettings.ExecuteNext(id);
        cc.anim = animator;
        return cc;
    }

    /// <summary>The goals panel shown in the level's world at the start of a level.</summary>
    public static void Goals(GameObject root)
    {
        root.layer = WindowPieces.UiLayer;
        // At the 0.01 scale set below, 800 by 500 canvas units become 8 by 5 world units. The
        // panel is given the same size and must change with it.
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(800f, 500f);
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingLayerName = AssignCamera.ScreenCanvasLayer;
        canvas.sortingOrder = WindowSettings.WindowOrder;
        // 100 canvas units to a world unit, as the sprites are drawn.
        root.transform.localScale = new Vector3(0.01f, 0.01f, 1f);
        var panel = WindowPieces.Panel(root.transform, new Vector2(800f, 500f));
        WindowPieces.Title(panel, "Goals");
    }

    /// <summary>The window manager's object: the manager, the back key, the event system and the dark panel.</summary>
    public static void Manager(GameObject root)
    {
        var manager = root.AddComponent<CommonCanvasGUI>();
        root.AddComponent<AndroidBackButton>();
        var events = new GameObject("EventSystem");
        events.transform.SetParent(root.transform, false);
        events.AddComponent<EventSystem>();

        var dark = new GameObject("DarkPanel");
        dark.transform.SetParent(root.transform, false);
        // The dark panel has a canvas of its own, so DarkPanelOrder can place it among the windows
        // independently of the manager's root.
        WindowPieces.Canvas(dark, WindowSettings.DarkPanelOrder);
        var fill = WindowPieces.Stretch(dark.transform, "Dim").gameObject.AddComponent<Image>();
        fill.color = WindowSettings.DarkPanelColour;
        manager.darkPanel = dark;
    }
}
