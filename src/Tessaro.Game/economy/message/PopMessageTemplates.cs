/*
 * Builds the levels-left message inside the common canvas bar and wires it to PopMessage. Register
 * files Bar under the bar's template path; Bar first runs the shared bar template, then blanks
 * that bar's plate and hangs its own plate, label, icon slots and animator below it. At run time
 * PopMessage.SetText moves the icons between the parking element and the slots, and fires the
 * triggers that Animations declares.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The levels-left message of the top canvas: a plate with the sentence and up to three reward icons, and its own appear and disappear.</summary>
public static class PopMessageTemplates
{
    public const float AppearSeconds = 0.3f;
    private static readonly Vector2 Centre = LevelWindowPieces.Centre;
    public static readonly Vector2 PlateSize = new(860f, 120f);

    public static readonly (ChestId id, string sprite)[] IconSprites =
    {
        (ChestId.MapChest, "chest_map_closed"),
        (ChestId.RoyalChest, "chest_royal_closed"),
        (ChestId.StarChest, "chest_star_closed"),
        (ChestId.WheelChest, "wheel_sign"),
    };

    public static void Register() => Templates.Register(CommonCanvasGUI.TemplateFolder + CommonWindows.PopMessage, Bar);

    public static void Bar(GameObject root)
    {
        // The catalogue must hold a bar with this id: Find gives null otherwise, and the null
        // would go straight into the shared template.
        var spec = Array.Find(WindowCatalog.Bars, b => b.Id == CommonWindows.PopMessage)!;
        WindowTemplates.Bar(root, spec);
        // The bar's own plate drops in with the other bars; the message on it appears and goes by itself.
        var holder = root.transform.Find("Bar")!;
        var holderImage = holder.GetComponent<Image>();
        if (holderImage != null)
        {
            // Only the picture is cleared; the holder stays active because the message plate is
            // its child and would vanish with it.
            holderImage.sprite = null;
            holderImage.color = LevelWindowPieces.Clear;
        }
        holder.Find("Text")?.gameObject.SetActive(false);

        var plate = WindowPieces.Element(holder, "Message", Centre, Vector2.zero, PlateSize);
        WindowPieces.Picture(plate, "bar_frame", WindowPieces.BarColour).raycastTarget = false;
        var message = plate.gameObject.AddComponent<PopMessage>();
        // The label is 860 - 220 = 640 wide and shifted 90 to the right, which leaves the left
        // side to the icons.
        message._text = WindowPieces.Label(plate.transform, "Text", "", 40, Centre, new Vector2(90f, 0f), new Vector2(PlateSize.x - 220f, 100f), WindowPieces.LightText);
        message.pivot = new RectTransform?[PopMessage.ShownIcons];
        // Slots sit at x = 60, 130 and 200 from the left edge; at 90 wide and 70 apart, neighbours
        // overlap by 20.
        for (int k = 0; k < message.pivot.Length; k++)
            message.pivot[k] = WindowPieces.Element(plate.transform, "Pivot" + k, new Vector2(0f, 0.5f), new Vector2(60f + 70f * k, 0f), new Vector2(90f, 90f));
        // SetText returns every icon here before it fills the slots, so none lingers from the
        // previous message.
        var parking = WindowPieces.Element(plate.transform, "Parking", Centre, Vector2.zero, Vector2.zero);
        message.rootTransform = parking;
        foreach (var (id, sprite) in IconSprites)
        {
            var icon = WindowPieces.Element(parking.transform, id.ToString(), Centre, Vector2.zero, new Vector2(90f, 90f));
            WindowPieces.Picture(icon, sprite, WindowPieces.ActionColour).raycastTarget = false;
            icon.gameObject.SetActive(false);
            switch (id)
            {
                case ChestId.MapChest: message.mapChest = icon.gameObject; break;
                case ChestId.RoyalChest: message.royalChest = icon.gameObject; break;
                case ChestId.StarChest: message.starChest = icon.gameObject; break;
                // Any id without its own case would replace the wheel icon; PopMessage.IconOf
                // falls back the same way.
                default: message.wheelChest = icon.gameObject; break;
            }
        }
        var animator = plate.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = Animations();
        message.anim = animator;
    }

    /// <summary>Hidden until "appear"; shown until "disapear".</summary>
    public static AnimatorController Animations()
    {
        // Hiding by zero scale keeps the object active, so PopMessage stays subscribed to scene
        // changes.
        var hidden = new AnimationClip("hidden", 0.05f).Scale("", (0f, Vector3.zero), (0.05f, Vector3.zero));
        // Overshoots to 1.08 at 0.21 s, then settles at 1 at 0.3 s.
        var appear = new AnimationClip("appear", AppearSeconds).Scale("", (0f, Vector3.zero), (AppearSeconds * 0.7f, new Vector3(1.08f, 1.08f, 1f)), (AppearSeconds, Vector3.one));
        var shown = new AnimationClip("shown", 0.05f).Scale("", (0f, Vector3.one), (0.05f, Vector3.one));
        var disappear = new AnimationClip("disapear", AppearSeconds).Scale("", (0f, Vector3.one), (AppearSeconds, Vector3.zero));
        var controller = new AnimatorController("popmessage").AddTrigger("appear").AddTrigger("disapear");
        var hiddenState = controller.AddState("hidden", hidden);
        var appearState = controller.AddState("appear", appear);
        var shownState = controller.AddState("shown", shown);
        var disappearState = controller.AddState("disapear", disappear);
        controller.defaultState = hiddenState;
        // Trigger names must match PopMessage's strings exactly, "disapear" included. Starting
        // from any state lets a new message replay the entrance while the old one is still shown.
        controller.AddAnyStateTransition(appearState).OnTrigger("appear");
        controller.AddAnyStateTransition(disappearState).OnTrigger("disapear");
        appearState.AddTransition(shownState).AtEnd();
        disappearState.AddTransition(hiddenState).AtEnd();
        return controller;
    }
}
