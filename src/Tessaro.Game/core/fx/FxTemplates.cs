using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The pieces the effect templates are built from.</summary>
internal static partial class FxTemplates
{
    /// <summary>Effects fly above the board and the top bars.</summary>
    internal const string Layer = "Flying";

    /// <summary>A sprite renderer that gets its atlas sprite by name once the atlases are loaded.</summary>
    internal static SpriteRenderer Sprite(GameObject go, string atlasName, int order = 0)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sortingLayerName = Layer;
        renderer.sortingOrder = order;
        go.AddComponent<AtlasSprite>().spriteName = atlasName;
        return renderer;
    }

    internal static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        return child;
    }

    /// <summary>A world-space text above everything, scaled from canvas pixels to world units.</summary>
    internal static Text Label(GameObject parent, string name, int fontSize)
    {
        var holder = Child(parent, name);
        var canvas = holder.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingLayerName = Layer;
        canvas.sortingOrder = 10;
        holder.AddComponent<RectTransform>().sizeDelta = new Vector2(300f, 100f);
        holder.transform.localScale = new Vector3(0.01f, 0.01f, 0.01f);
        var textObject = Child(holder, "Text");
        textObject.AddComponent<RectTransform>().sizeDelta = new Vector2(300f, 100f);
        // The font comes from the language service, as for every text of the game.
        var text = textObject.AddComponent<Text>();
        text.fontSize = fontSize;
        text.alignment = TextAnchor.MiddleCenter;
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.raycastTarget = false;
        return text;
    }

    /// <summary>A one-shot burst of particles that returns itself to its pool once they have died out.</summary>
    internal static ParticleSystem Burst(GameObject go, string atlasName, int count, float lifetime, float speed, float size, Color color)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.sortingLayerName = Layer;
        ps.loop = false;
        ps.duration = lifetime;
        ps.burstCount = count;
        ps.startLifetime = lifetime;
        ps.startSpeed = speed;
        ps.startSize = size;
        ps.startColor = color;
        ps.shape = ParticleShape.Circle;
        ps.shapeRadius = 0.2f;
        go.AddComponent<AtlasSprite>().spriteName = atlasName;
        go.AddComponent<ParticleSystemDisable>().Particles = ps;
        return ps;
    }

    /// <summary>A walker whose moved part is its own root, which the pools keep in world space.</summary>
    internal static SplineWalker Walker(GameObject go, float duration, float startDelay, bool useMapEffects)
    {
        var walker = go.AddComponent<SplineWalker>();
        walker.duration = duration;
        walker.startDelay = startDelay;
        walker.tutorialDelayOffset = 0.5f;
        // A sprite turned along the path would stand edge-on to the camera.
        walker.lookForward = false;
        walker.mode = SplineWalkerMode.Once;
        walker._transform = go.transform;
        walker.useMapEffects = useMapEffects;
        return walker;
    }
}
