namespace Tessaro.Engine;

/// <summary>
/// Settings for a whole subtree: an alpha multiplied into every graphic below, whether its selectables
/// can be used, and whether its graphics take pointer hits. A group with <see cref="ignoreParentGroups"/>
/// starts afresh instead of combining with the groups above it.
/// </summary>
public sealed class CanvasGroup : Behaviour, IAlphaTarget
{
    private float alphaValue = 1f;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Mathf.Clamp01(value);
    }

    public bool interactable { get; set; } = true;

    public bool blocksRaycasts { get; set; } = true;

    public bool ignoreParentGroups { get; set; }

    /// <summary>Whether the groups from this object up allow using a selectable there.</summary>
    internal static bool AllowsInteraction(Transform from)
    {
        for (var t = from; t is not null; t = t.parentTransform)
        {
            var components = t.gameObjectRef.components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup g || !g.isActiveAndEnabled) continue;
                if (!g.interactable) return false;
                if (g.ignoreParentGroups) return true;
            }
        }
        return true;
    }
}
