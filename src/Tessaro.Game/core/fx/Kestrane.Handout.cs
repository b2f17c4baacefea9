using System.Diagnostics.CodeAnalysis;
using Tessaro.Engine;

namespace Tessaro.Game.Kestranes;

public partial class Kestrane
{
    /// <summary>Hands out a free object at a world position and Euler rotation, without telling which.</summary>
    public void TryGetNextObject(Vector3 pos, Vector3 rot) => HandOut(pos, rot, null, out _);

    /// <summary>Hands out a free object; false when none was free and the pool may not grow.</summary>
    public bool TryGetNextObject(Vector3 pos, Vector3 rot, [NotNullWhen(true)] out GameObject? obj) => HandOut(pos, rot, null, out obj);

    /// <summary>The same with a local scale; the sort layer is the caller's to set on what it got.</summary>
    public bool TryGetNextObject(Vector3 pos, Vector3 rot, Vector3 scale, int sortLayer, [NotNullWhen(true)] out GameObject? obj)
        => HandOut(pos, rot, scale, out obj);

    private bool HandOut(Vector3 pos, Vector3 rot, Vector3? scale, [NotNullWhen(true)] out GameObject? obj)
    {
        if (ObjectList.Count == 0)
            Log.Error("Kestrane " + PoolName + ", the pool has not been instantiated but you are trying to retrieve an object!");

        DropDestroyedFreeObjects();
        int last = LastFree();
        if (last >= 0)
        {
            obj = AvailableObjects[last];
            AvailableObjects.RemoveAt(last);
            Place(obj, pos, rot, scale);
            obj.SetActive(true);
            return true;
        }
        if (AutoResize && Template != null)
        {
            obj = NewActiveObject();
            Place(obj, pos, rot, scale);
            ObjectList.Add(obj);
            return true;
        }
        obj = null;
        return false;
    }

    private static void Place(GameObject obj, Vector3 pos, Vector3 rot, Vector3? scale)
    {
        var t = obj.transform;
        t.position = pos;
        t.eulerAngles = rot;
        if (scale is { } s) t.localScale = s;
    }

    /// <summary>
    /// Someone destroyed objects that were on the free list: drop them rather than let the first one
    /// block every later hand-out.
    /// </summary>
    /// <summary>
    /// The newest entry that is free: an entry still shown itself went back with a hidden parent and is still
    /// its user's, so it waits in the list until it is hidden itself.
    /// </summary>
    private int LastFree()
    {
        for (int i = AvailableObjects.Count - 1; i >= 0; i--)
            if (AvailableObjects[i] != null && !AvailableObjects[i].activeSelf) return i;
        return -1;
    }

    private void DropDestroyedFreeObjects()
    {
        int dropped = 0;
        for (int i = AvailableObjects.Count - 1; i >= 0 && AvailableObjects[i] == null; i--)
        {
            ObjectList.Remove(AvailableObjects[i]);
            AvailableObjects.RemoveAt(i);
            dropped++;
        }
        if (dropped > 0) ReportDropped(dropped);
    }

    private void ReportDropped(int count)
        => Log.Error("Kestrane " + PoolName + ": " + count + " pooled object(s) were destroyed and are dropped from the pool."
            + " Are objects taken from the pool being destroyed?");
}
