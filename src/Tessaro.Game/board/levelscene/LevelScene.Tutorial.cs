using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The tutorial's objects: "tutorial" (tagged "Tutorial", by which the board, the tray and the hint know that
/// a tutorial runs) holding one step object per step, each with its pointer, texts or wand hand.
/// </summary>
public static partial class LevelScene
{
    public const string TutorialName = "tutorial";
    public const string TutorialTag = "Tutorial";

    /// <summary>
    /// Drawing order of the tutorial's canvases and its pointer hand on the screen-canvas layer: over the level
    /// display and its wand panel, under the windows' dimming, so that a window opened during a step (the level's
    /// end, the quit question) is never covered by it and the tutorial is dimmed with the level behind it.
    /// </summary>
    public const int TutorialCanvasOrder = WindowSettings.DarkPanelOrder - 2;

    private static readonly Vector3 PointerOffset = new(0.35f, -0.45f, 0f);

    /// <summary>Canvas units per line of a step's banner.</summary>
    private const float TextLineHeight = 32f;

    private static void BuildTutorial(LevelData data, TileBuilder builder)
    {
        if (data.Steps.Count == 0) return;
        var root = new GameObject(TutorialName) { tag = TutorialTag };
        var steps = new List<TutorialLv1>();
        for (int i = 0; i < data.Steps.Count; i++)
        {
            var s = data.Steps[i];
            var go = new GameObject("step " + (i + 1));
            go.transform.SetParent(root.transform, false);
            var step = go.AddComponent<TutorialLv1>();
            (step.xUse, step.yUse) = s.Use;
            step.activateOnEnable = s.StartOnEnable;
            if (s.Pointer && data.Inside(s.Row, s.Column)) Pointer(go, builder.GetSpawnPoint(s.Row, s.Column));
            if (s.TextCount > 0) Texts(go, s.TextOrder, s.TextCount, builder);
            if (s.Wand) WandHand(go);
            if (i > 0)
            {
                steps[i - 1].nextStep = go;
                // Woken only when the step before hands over, so that its set-up names the cell then.
                go.SetActive(false);
            }
            steps.Add(step);
        }
    }

    private static void Pointer(GameObject step, Vector3 cell)
    {
        var go = new GameObject("pointer");
        go.transform.SetParent(step.transform, false);
        go.transform.position = cell + PointerOffset;
        var sr = go.AddComponent<SpriteRenderer>();
        // On the canvases' layer, not above it: a sprite on a higher layer would draw over every window.
        sr.sortingLayerName = AssignCamera.ScreenCanvasLayer;
        sr.sortingOrder = TutorialCanvasOrder;
        go.AddComponent<BoardSprite>().spriteName = "icon_hand";
        var c = new AnimatorController("pointer");
        c.AddState("tap", new AnimationClip("tap", 0.8f, loop: true)
            .Scale("", (0f, Vector3.one), (0.4f, new Vector3(0.85f, 0.85f, 1f)), (0.8f, Vector3.one)));
        go.AddComponent<Animator>().runtimeAnimatorController = c;
    }

    private static void Texts(GameObject step, int order, int count, TileBuilder builder)
    {
        var go = new GameObject("texts");
        go.transform.SetParent(step.transform, false);
        WindowPieces.Canvas(go, TutorialCanvasOrder);
        // Between the board and the tray (placed there once the cameras stand), so the top bar, the goals,
        // the star bar and every cell stay in sight.
        float height = 6f + TextLineHeight * count;
        var panel = WindowPieces.Element(go.transform, "Panel", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(1000f, height));
        WindowPieces.Picture(panel, "panel_inner", WindowPieces.PanelColour).raycastTarget = false;
        var place = go.AddComponent<TutorialBanner>();
        place.panel = panel;
        place.boardBottom = builder.mapBounds.bot;
        place.trayTop = builder.mapBounds.bot - TrayGap + PieceTemplates.PackReach;
        var text = go.AddComponent<TutorialText>();
        text.tutorialOrder = order;
        for (int i = 0; i < count; i++)
        {
            float y = (count - 1) * TextLineHeight * 0.5f - i * TextLineHeight;
            var label = WindowPieces.Label(panel.transform, "Text" + i, "", 32, new Vector2(0.5f, 0.5f), new Vector2(0f, y), new Vector2(960f, TextLineHeight), WindowPieces.TextColour);
            label.horizontalOverflow = HorizontalWrapMode.Wrap;
            text.textObj.Add(label);
        }
    }

    /// <summary>
    /// The hand slides to anchored points measured from the canvas's right edge leftwards, so its holder is
    /// mirrored and the hand anchored at the holder's right corner: the points then fall on the cell.
    /// </summary>
    private static void WandHand(GameObject step)
    {
        var go = new GameObject("wand hand");
        go.transform.SetParent(step.transform, false);
        WindowPieces.Canvas(go, TutorialCanvasOrder);
        var holder = WindowPieces.Stretch(go.transform, "holder");
        holder.transform.localScale = new Vector3(-1f, 1f, 1f);
        var hand = WindowPieces.Element(holder.transform, "hand", new Vector2(1f, 0f), Vector2.zero, new Vector2(140f, 140f));
        WindowPieces.Picture(hand, "icon_hand", WindowPieces.LightText).raycastTarget = false;
        var anim = holder.gameObject.AddComponent<TutorialWandAnimation>();
        anim.obj = hand;
        anim.CanvasRect = go.GetComponent<RectTransform>();
    }
}
