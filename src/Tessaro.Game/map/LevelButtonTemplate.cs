using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The level button: a round plate with the level's number, three star marks above it, an unlock sparkle
/// and an animator for appearing, being the frontier and being pressed. The plate, number and stars sit on a
/// child, so the animations never touch the scale the map section gives the button.
/// </summary>
public static class LevelButtonTemplate
{
    public const string Path = "map/LevelButton";

    /// <summary>The object layer the map input casts against for buttons.</summary>
    public const int Layer = MapLayers.LevelButtonLayer;

    public const string SortingLayer = "MapSprite";
    public const int SortingOrder = 22;

    /// <summary>Where the star marks stand from the button's centre; the map uses them for buttons not spawned yet.</summary>
    public static readonly Vector3[] StarOffsets =
    {
        new(-0.42f, 0.6f, 0f),
        new(0f, 0.74f, 0f),
        new(0.42f, 0.6f, 0f),
    };

    public const float PressSeconds = 0.18f;

    public static void Build(GameObject go)
    {
        go.layer = Layer;
        go.AddComponent<BoxCollider>().size = new Vector3(1.25f, 1.25f, 0.2f);
        var body = FxTemplates.Child(go, "Body");
        var plate = body.AddComponent<SpriteRenderer>();
        plate.sortingLayerName = SortingLayer;
        plate.sortingOrder = SortingOrder;
        var glow = FxTemplates.Child(body, "Add").AddComponent<SpriteRenderer>();
        glow.sortingLayerName = SortingLayer;
        glow.sortingOrder = SortingOrder - 1;
        glow.color = new Color(1f, 1f, 1f, 0.25f);
        glow.transform.localScale = new Vector3(1.12f, 1.12f, 1f);

        var button = go.AddComponent<LevelButton>();
        body.AddComponent<LevelButtonSight>().button = button;
        button._spriteRenderer = plate;
        button._spriteRendererAdd = glow;
        button.spriteNormal = WindowLook.Sprite("level_button_normal");
        button.spriteHard = WindowLook.Sprite("level_button_hard");
        button.spriteChest = WindowLook.Sprite("level_button_chest");
        plate.sprite = glow.sprite = button.spriteNormal;

        button._textMesh = FxTemplates.Label(body, "Number", 56);
        button._textMesh.color = Color.white;
        button._meshRenderer = button._textMesh.transform.parent!.GetComponent<Canvas>();
        if (button._meshRenderer != null)
        {
            button._meshRenderer.sortingLayerName = SortingLayer;
            button._meshRenderer.sortingOrder = SortingOrder + 2;
        }

        button.stars = new GameObject?[StarOffsets.Length];
        for (int i = 0; i < StarOffsets.Length; i++)
        {
            // Star marks hang from the root so their places match the offsets above whatever the plate does.
            var star = FxTemplates.Child(go, "Star" + i);
            star.transform.localPosition = StarOffsets[i];
            var sr = star.AddComponent<SpriteRenderer>();
            sr.sortingLayerName = SortingLayer;
            sr.sortingOrder = SortingOrder + 3;
            sr.sprite = WindowLook.Sprite("level_star_full");
            star.SetActive(false);
            button.stars[i] = star;
        }

        var sparkle = FxTemplates.Child(go, "Unlock");
        button.unlockedPart = UnlockSparkle(sparkle);
        go.AddComponent<Animator>().runtimeAnimatorController = Animations();
        // The button's pieces are map objects too: the level cameras leave them out.
        foreach (var child in go.GetComponentsInChildren<Transform>(true))
            if (child != go.transform) child.gameObject.layer = MapLayers.MapLayer;
    }

    /// <summary>The sparkle of an unlock: a short burst of stars that stays put for the next unlock.</summary>
    public static ParticleSystem UnlockSparkle(GameObject go)
    {
        go.layer = MapLayers.MapLayer;
        var ps = go.AddComponent<ParticleSystem>();
        ps.sortingLayerName = SortingLayer;
        ps.sortingOrder = SortingOrder + 4;
        ps.loop = false;
        ps.playOnAwake = false;
        ps.duration = 0.6f;
        ps.burstCount = 12;
        ps.startLifetime = 0.6f;
        ps.startSpeed = 2.5f;
        ps.startSize = 0.3f;
        ps.shape = ParticleShape.Circle;
        ps.shapeRadius = 0.3f;
        go.AddComponent<AtlasSprite>().spriteName = "particle_star";
        return ps;
    }

    /// <summary>"appear" pops the plate in, "current" makes it breathe, "pressed" squeezes it and reports its end.</summary>
    public static AnimatorController Animations()
    {
        var one = Vector3.one;
        var controller = new AnimatorController("levelButton").AddTrigger("appear").AddTrigger("current").AddTrigger("pressed");
        var idle = controller.AddState("idle");
        controller.defaultState = idle;
        var appear = controller.AddState("appear", new AnimationClip("appear", 0.25f)
            .Scale("Body", (0f, new Vector3(0.7f, 0.7f, 1f)), (0.18f, new Vector3(1.08f, 1.08f, 1f)), (0.25f, one)));
        var current = controller.AddState("current", new AnimationClip("current", 1.2f, loop: true)
            .Scale("Body", (0f, one), (0.6f, new Vector3(1.1f, 1.1f, 1f)), (1.2f, one)));
        var pressed = controller.AddState("pressed", new AnimationClip("pressed", PressSeconds)
            .Scale("Body", (0f, one), (PressSeconds * 0.5f, new Vector3(0.85f, 0.85f, 1f)), (PressSeconds, one))
            .Event(PressSeconds, nameof(LevelButton.PressedStateFinish)));
        appear.AddTransition(idle).AtEnd();
        pressed.AddTransition(idle).AtEnd();
        foreach (var (state, trigger) in new[] { (appear, "appear"), (current, "current"), (pressed, "pressed") })
            controller.AddAnyStateTransition(state).OnTrigger(trigger).canTransitionToSelf = true;
        return controller;
    }
}
