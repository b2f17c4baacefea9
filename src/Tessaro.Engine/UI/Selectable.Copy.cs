namespace Tessaro.Engine;

/// <summary>
/// A copy of a selectable tints the copy of its target graphic: the target is remembered as a path
/// below the selectable's object and found again in the copied tree. A target elsewhere stays as it is.
/// </summary>
public partial class Selectable
{
    private int[]? copiedTargetPath;
    private int copiedTargetComponent;

    /// <summary>Called on the copy while its fields still point into the original tree.</summary>
    private void RememberTargetForCopy()
    {
        copiedTargetPath = null;
        var target = explicitTarget;
        if (target is null || target.destroyed || gameObjectRef is null) return;
        var self = gameObjectRef.transform;
        if (!target.transform.IsChildOf(self)) return;
        var path = new List<int>();
        for (var t = target.transform; !ReferenceEquals(t, self); t = t.parentTransform!)
            path.Insert(0, t.parentTransform!.children.IndexOf(t));
        copiedTargetPath = path.ToArray();
        copiedTargetComponent = target.gameObjectRef.components.IndexOf(target);
        explicitTarget = null;
    }

    private void ResolveCopiedTarget()
    {
        var path = copiedTargetPath!;
        copiedTargetPath = null;
        var t = transform;
        foreach (int index in path)
        {
            if ((uint)index >= (uint)t.children.Count) return;
            t = t.children[index];
        }
        var components = t.gameObjectRef.components;
        if ((uint)copiedTargetComponent < (uint)components.Count && components[copiedTargetComponent] is Graphic g) explicitTarget = g;
    }
}
