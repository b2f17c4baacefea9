using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The objects of the level display, built from the window pieces: a camera canvas with the top bar (score,
/// goals, turn), five goal slots, the banners, and the goal widgets that go into the slots.
/// </summary>
public static class LevelDisplayTemplates
{
    /// <summary>Below the dark panel and the windows: the display is covered by any window.</summary>
    public const int HudOrder = 5;

    /// <summary>Slot x positions: 1 in the middle for one goal, 3 and 4 as the pair for two, 0..4 side by side for five.</summary>
    public static readonly float[] SlotX = { -240f, 0f, 240f, -120f, 120f };

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Hud(GameObject root)
    {
        var canvas = WindowPieces.Canvas(root, HudOrder);
        // The display binds its own camera (the level's), not the window manager's.
        var assign = root.GetComponent<AssignCamera>();
        if (assign != null) EngineObject.DestroyImmediate(assign);
        var d = root.AddComponent<LevelDisplay>();
        d.canvas = canvas;
        d.scaler = root.GetComponent<CanvasScaler>();

        var bar = WindowPieces.Element(root.transform, "Top", Top, new Vector2(0f, -170f), new Vector2(1040f, 300f));
        WindowPieces.Picture(bar, "panel_dark", WindowPieces.BarColour).raycastTarget = false;
        d.main = bar.gameObject;
        d.mainAnim = root.AddComponent<Animator>();
        d.mainAnim.runtimeAnimatorController = TopAnimations("Top");

        d.scoreText = Pill(bar.transform, "Score", new Vector2(-390f, -20f), "score", out _);
        d.turnText = Pill(bar.transform, "Turn", new Vector2(390f, -20f), "", out var turnPill);
        d.turnText.text = "0";
        d.turnText.rectTransform.anchoredPosition = new Vector2(0f, -22f);
        // The box counts the moves made; its caption says so, as the score box's does.
        var caption = turnPill.gameObject.AddComponent<MovesCaption>();
        caption.text = WindowPieces.Label(turnPill.transform, "Label", MovesCaption.Moves, 36, Centre, new Vector2(0f, 40f), new Vector2(180f, 48f), WindowPieces.LightText);

        var goalsWord = WindowPieces.Element(bar.transform, "GoalsImage", Centre, new Vector2(0f, 105f), new Vector2(260f, 70f));
        d.goalsImage = WindowPieces.Picture(goalsWord, "", new Color(0f, 0f, 0f, 0f));
        d.goalsImage.preserveAspect = true;
        d.goalsImage.raycastTarget = false;
        goalsWord.gameObject.AddComponent<LevelLabel>().label = "goals";

        var slots = new Transform[SlotX.Length];
        var animators = new Animator[SlotX.Length];
        for (int i = 0; i < SlotX.Length; i++)
        {
            var slot = WindowPieces.Element(bar.transform, "Slot" + i, Centre, new Vector2(SlotX[i], -20f), new Vector2(150f, 170f));
            slots[i] = slot.transform;
            animators[i] = slot.gameObject.AddComponent<Animator>();
            animators[i].runtimeAnimatorController = Pulse("fire", "", 1.12f);
        }
        d.slots = slots;
        d.slotAnimators = animators;

        var hard = WindowPieces.Element(bar.transform, "Hard", Top, new Vector2(0f, 10f), new Vector2(200f, 60f));
        WindowPieces.Picture(hard, "", WindowPieces.CancelColour).raycastTarget = false;
        hard.gameObject.AddComponent<LevelLabel>().label = "hard";
        d.hard = hard.gameObject;

        d.gameOverBanner = Banner(root.transform, "GameOverBanner", "noMoves");
        d.movesOverBanner = Banner(root.transform, "MovesOverBanner", "noTurns");
        d.levelCompleteBanner = Banner(root.transform, "LevelCompleteBanner", "levelComplete");
        d.amazing = Banner(root.transform, "AmazingGUI", "amazing");
        d.wonderful = Banner(root.transform, "WonderfulGUI", "wonderful");
        d.oneLeft = Banner(root.transform, "Only1LeftGUI", "onlyOneLeft");
        d.bonus = Banner(root.transform, "BonusGUIC", "bonus");
    }

    /// <summary>A goal widget: its icon above its number, pulsing when a tile arrives and growing once done.</summary>
    public static void Goal(GameObject root, string icon)
    {
        root.layer = WindowPieces.UiLayer;
        var rt = root.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(150f, 170f);
        var widget = root.AddComponent<GuiWinCondBlock>();
        var iconRt = WindowPieces.Element(root.transform, "Icon", Centre, new Vector2(0f, 25f), new Vector2(100f, 100f));
        widget.img = WindowPieces.Picture(iconRt, icon, WindowPieces.ActionColour);
        widget.img.preserveAspect = true;
        widget.img.raycastTarget = false;
        widget.countText = WindowPieces.Label(root.transform, "Count", "0", 50, Centre, new Vector2(0f, -55f), new Vector2(150f, 60f), WindowPieces.LightText);
        var anim = root.AddComponent<Animator>();
        anim.runtimeAnimatorController = GoalAnimations("Icon");
    }

    /// <summary>
    /// The goals panel: the window pieces' panel with five slots, its word in the player's language, and a
    /// timeline that shows it, sends the icons to the top bar and hides it.
    /// </summary>
    public static void GoalsPanel(GameObject root)
    {
        var goals = root.AddComponent<Goals>();
        goals.countColour = WindowPieces.TextColour;
        var panel = root.transform.Find("Panel");
        if (panel == null) return;
        var title = panel.Find("Title");
        var word = title != null ? title.Find("Text") : null;
        if (word != null)
        {
            // The header shows the language's own label instead of a fixed word.
            word.gameObject.SetActive(false);
            var label = WindowPieces.Element(title!, "GoalsImage", Centre, Vector2.zero, new Vector2(300f, 80f));
            goals.goalsImage = WindowPieces.Picture(label, "", new Color(0f, 0f, 0f, 0f));
            goals.goalsImage.preserveAspect = true;
            goals.goalsImage.raycastTarget = false;
            label.gameObject.AddComponent<LevelLabel>().label = "goals";
        }
        var slots = new Transform[SlotX.Length];
        for (int i = 0; i < SlotX.Length; i++)
            slots[i] = WindowPieces.Element(panel, "Slot" + i, Centre, new Vector2(SlotX[i] * 1.2f, -50f), new Vector2(150f, 170f)).transform;
        goals.blocksSpawnPoints = slots;
        var timeline = new AnimationClip("goals", GoalsPanelSeconds)
            .Event(0.3f, nameof(Goals.GoalsApeared))
            .Event(1.6f, nameof(Goals.MoveGoalsImageToTop))
            .Event(GoalsPanelSeconds, nameof(Goals.DisableGoals));
        var controller = new AnimatorController("goals");
        controller.AddState("goals", timeline);
        root.AddComponent<Animator>().runtimeAnimatorController = controller;
    }

    /// <summary>How long the goals panel stays before it has sent its icons off and hidden.</summary>
    public const float GoalsPanelSeconds = 2.2f;

    private static Text Pill(Transform bar, string name, Vector2 position, string label, out RectTransform pill)
    {
        pill = WindowPieces.Element(bar, name, Centre, position, new Vector2(220f, 150f));
        WindowPieces.Picture(pill, "topbar_pill", WindowPieces.HeaderColour).raycastTarget = false;
        if (label.Length > 0)
        {
            var word = WindowPieces.Element(pill.transform, "Label", Centre, new Vector2(0f, 40f), new Vector2(160f, 48f));
            var image = WindowPieces.Picture(word, "", new Color(0f, 0f, 0f, 0f));
            image.preserveAspect = true;
            image.raycastTarget = false;
            word.gameObject.AddComponent<LevelLabel>().label = label;
        }
        return WindowPieces.Label(pill.transform, "Value", "0", 56, Centre, new Vector2(0f, label.Length > 0 ? -22f : 0f), new Vector2(200f, 70f), WindowPieces.LightText);
    }

    /// <summary>A banner across the middle of the screen, off until the display shows it; it hides itself again.</summary>
    private static GameObject Banner(Transform root, string name, string label)
    {
        var rt = WindowPieces.Element(root, name, Centre, new Vector2(0f, 200f), new Vector2(900f, 220f));
        var image = WindowPieces.Picture(rt, "", new Color(0f, 0f, 0f, 0f));
        image.preserveAspect = true;
        image.raycastTarget = false;
        rt.gameObject.AddComponent<LevelLabel>().label = label;
        rt.gameObject.AddComponent<LevelBanner>().opensContinueOffer = label is "noMoves" or "noTurns";
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    private static AnimatorController TopAnimations(string path)
    {
        const float t = 0.3f;
        var controller = new AnimatorController("top").AddTrigger("appear").AddTrigger("disappear");
        var shown = controller.AddState("shown");
        var hide = controller.AddState("disappear", new AnimationClip("disappear", t).Scale(path, (0f, Vector3.one), (t, new Vector3(1f, 0f, 1f))));
        var appear = controller.AddState("appear", new AnimationClip("appear", t).Scale(path, (0f, new Vector3(1f, 0f, 1f)), (t, Vector3.one)));
        controller.AddAnyStateTransition(hide).OnTrigger("disappear");
        controller.AddAnyStateTransition(appear).OnTrigger("appear");
        appear.AddTransition(shown).AtEnd();
        return controller;
    }

    private static AnimatorController GoalAnimations(string iconPath)
    {
        var controller = Pulse("arrived", iconPath, 1.25f);
        controller.AddBool("complete");
        var done = controller.AddState("complete", new AnimationClip("complete", 0.2f).Scale(iconPath, (0f, Vector3.one), (0.2f, new Vector3(1.15f, 1.15f, 1f))));
        controller.AddAnyStateTransition(done).WhenBool("complete", true);
        return controller;
    }

    /// <summary>Idle, and a short grow-and-back on <paramref name="trigger"/>.</summary>
    private static AnimatorController Pulse(string trigger, string path, float size)
    {
        const float t = 0.25f;
        var controller = new AnimatorController(trigger).AddTrigger(trigger);
        var idle = controller.AddState("idle");
        var pulse = controller.AddState(trigger, new AnimationClip(trigger, t)
            .Scale(path, (0f, Vector3.one), (t * 0.5f, new Vector3(size, size, 1f)), (t, Vector3.one)));
        idle.AddTransition(pulse).OnTrigger(trigger);
        pulse.AddTransition(idle).AtEnd();
        return controller;
    }
}
