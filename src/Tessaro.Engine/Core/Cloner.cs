/*
 * Makes the copy behind Instantiate. An object with a template is rebuilt by Template.BuildLive;
 * any other goes through CopyLive, which copies the tree first, then places it, then redirects
 * references. The map from each original to its copy, filled by CopyTree and read by Remap, ties
 * these passes together. Both routes run inside a World batch, so Awake and OnEnable wait until
 * the copy is complete.
 */
using System.Collections;
using System.Reflection;

namespace Tessaro.Engine;

/// <summary>
/// Instantiate: a template prototype is rebuilt from its code; a live object is copied field by field,
/// with references into the copied hierarchy pointed at the copies and lists copied, not shared.
/// </summary>
internal static class Cloner
{
    internal static T Instantiate<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation, bool worldSpace) where T : EngineObject
    {
        if (original is null || original.destroyed) throw new ArgumentNullException(nameof(original), "The object to instantiate is null or destroyed");
        GameObject source = original switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => throw new ArgumentException($"Can't instantiate {original.GetType().Name}"),
        };

        // The parent is set first, so that SetParent cannot alter the position and rotation asked
        // for.
        void Place(GameObject copy)
        {
            if (parent is not null) copy.transform.SetParent(parent, worldSpace);
            if (position is { } p) copy.transform.position = p;
            if (rotation is { } r) copy.transform.rotation = r;
        }

        GameObject result;
        if (source.template is { } template)
            result = template.BuildLive(source.name + "(Clone)", Place);
        else
            result = CopyLive(source, Place);

        if (original is GameObject) return (T)(EngineObject)result;
        // The matching component is found by its index, so the copy must hold its components in
        // the same order as the source.
        int index = source.components.IndexOf((Component)(EngineObject)original);
        return (T)(EngineObject)result.components[index];
    }

    private static GameObject CopyLive(GameObject source, Action<GameObject> place)
    {
        // Keys are compared by reference, so each original finds its own copy whatever equality
        // its type defines.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        World.BeginBatch();
        try
        {
            var copy = CopyTree(source, null, map, isRoot: true);
            place(copy);
            // Remapping needs the full map, because a component may refer to an object copied
            // later than itself. It also has to finish before EndBatch, or Awake could see
            // references to the originals.
            foreach (var (from, to) in map)
                if (from is Component && to is not Transform) Remap(to, map);
            return copy;
        }
        finally { World.EndBatch(); }
    }

    private static GameObject CopyTree(GameObject src, Transform? parent, Dictionary<EngineObject, EngineObject> map, bool isRoot)
    {
        var go = new GameObject(isRoot ? src.name + "(Clone)" : src.name) { tag = src.tag, layer = src.layer };
        go.activeSelfFlag = src.activeSelfFlag;
        map[src] = go;
        map[src.transform] = go.transform;
        go.transform.localPosition = src.transform.localPosition;
        go.transform.localRotation = src.transform.localRotation;
        go.transform.localScale = src.transform.localScale;
        // Passing false keeps the local position, rotation and scale just copied, now relative to
        // the new parent.
        if (parent is not null) go.transform.SetParent(parent, false);

        foreach (var c in src.components)
        {
            // The new GameObject already has its own Transform, mapped above, so cloning this one
            // would add a second.
            if (c is Transform || c.destroyed) continue;
            var clone = CloneComponent(c);
            map[c] = clone;
            World.AddComponent(go, clone);
        }
        foreach (var child in src.transform.children.ToArray())
            CopyTree(child.gameObjectRef, go.transform, map, isRoot: false);
        return go;
    }

    private static readonly MethodInfo memberwiseClone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static Component CloneComponent(Component c)
    {
        // MemberwiseClone is protected, hence the reflection. It runs no constructor and copies
        // fields shallowly, so arrays and lists are shared with the original until Remap;
        // ResetForCopy clears the lifecycle state that came along.
        var clone = (Component)memberwiseClone.Invoke(c, null)!;
        clone.ResetForCopy();
        return clone;
    }

    /// <summary>
    /// Works one level deep: a reference to an object outside the copied tree is left as it is, and
    /// so are dictionaries and other plain class instances, which the copy shares with the
    /// original.
    /// </summary>
    private static void Remap(EngineObject target, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in FieldsOf(target.GetType()))
        {
            var value = field.GetValue(target);
            switch (value)
            {
                case null: continue;
                case EngineObject eo when map.TryGetValue(eo, out var mapped):
                    field.SetValue(target, mapped);
                    break;
                // Elements that are references may point into the copied tree, so the array is
                // cloned and then searched; arrays of value types below are only cloned.
                case Array array when !field.FieldType.GetElementType()!.IsValueType:
                    var arrayCopy = (Array)array.Clone();
                    for (int i = 0; i < arrayCopy.Length; i++)
                        if (arrayCopy.GetValue(i) is EngineObject e && map.TryGetValue(e, out var m)) arrayCopy.SetValue(m, i);
                    field.SetValue(target, arrayCopy);
                    break;
                case Array valueArray:
                    field.SetValue(target, valueArray.Clone());
                    break;
                case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                    // Filling a new list of the same type leaves the original's list untouched;
                    // items not in the map are carried over unchanged.
                    var listCopy = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in list)
                        listCopy.Add(item is EngineObject e && map.TryGetValue(e, out var m) ? m : item);
                    field.SetValue(target, listCopy);
                    break;
            }
        }
    }

    private static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    /// <summary>The game's own fields of a component type (engine bookkeeping lives in engine base types).</summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(type, out var f)) return f;
            var list = new List<FieldInfo>();
            // The walk stops at the first type from the engine's own assembly, so a game component
            // yields its own fields but none of Behaviour's, and an engine component yields none.
            // Going type by type with DeclaredOnly also reaches private fields of base classes,
            // which a single GetFields call on the derived type omits.
            for (var t = type; t is not null && t.Assembly != typeof(Cloner).Assembly; t = t.BaseType)
                foreach (var fi in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    list.Add(fi);
            f = list.ToArray();
            fieldCache[type] = f;
            return f;
        }
    }
}
