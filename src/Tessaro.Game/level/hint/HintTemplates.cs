using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The hint service and its two ghost pieces, one per orientation.</summary>
public static class HintTemplates
{
    /// <summary>How transparent the ghost pulses, between these two alphas.</summary>
    public const float LowAlpha = 0.25f, HighAlpha = 0.75f;

    public const float PulseSeconds = 1f;

    public static void Register()
    {
        Templates.Register(HintManager.Template, go => go.AddComponent<HintManager>());
        Templates.Register(HintManager.LeftTemplate, go => Ghost(go, BlocksOrientation.left));
        Templates.Register(HintManager.TopTemplate, go => Ghost(go, BlocksOrientation.top));
    }

    /// <summary>
    /// A ghost placed by its first tile's cell: the second tile lies one cell to the right (left) or one below
    /// (top), as the board's rows run downwards.
    /// </summary>
    public static void Ghost(GameObject go, BlocksOrientation orientation)
    {
        float s = GlobalVariable.blockSize;
        var second = orientation == BlocksOrientation.left ? new Vector3(s, 0f, 0f) : new Vector3(0f, -s, 0f);
        var tile = go.AddComponent<HintTile>();
        tile.hint = go.transform;
        tile.first = Tile(go, "first", Vector3.zero);
        tile.second = Tile(go, "second", second);
        var c = new AnimatorController("hint");
        c.AddState(HintTile.StartState, new AnimationClip(HintTile.StartState, PulseSeconds, loop: true)
            .Alpha("first", (0f, HighAlpha), (PulseSeconds * 0.5f, LowAlpha), (PulseSeconds, HighAlpha))
            .Alpha("second", (0f, HighAlpha), (PulseSeconds * 0.5f, LowAlpha), (PulseSeconds, HighAlpha)));
        var anim = go.AddComponent<Animator>();
        anim.runtimeAnimatorController = c;
        tile.anim = anim;
    }

    private static GameObject Tile(GameObject parent, string name, Vector3 local)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = local;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sortingLayerName = "BlockLayer";
        sr.sortingOrder = 5;
        sr.color = new Color(1f, 1f, 1f, HighAlpha);
        return go;
    }
}
