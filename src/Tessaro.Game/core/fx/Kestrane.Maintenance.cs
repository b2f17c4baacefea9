using Tessaro.Engine;

namespace Tessaro.Game.Kestranes;

public partial class Kestrane
{
    /// <summary>Hides every shown object of the pool, which puts it back on the free list at the origin.</summary>
    public void Reset()
    {
        DropDestroyedObjects();
        for (int i = 0; i < ObjectList.Count; i++)
            if (ObjectList[i].activeSelf) ObjectList[i].SetActive(false);
    }

    /// <summary>Destroys every object of the pool and empties both lists.</summary>
    public void ClearPool()
    {
        DropDestroyedObjects();
        for (int i = 0; i < ObjectList.Count; i++) Destroy(ObjectList[i]);
        ObjectList.Clear();
        AvailableObjects.Clear();
    }

    private void DropDestroyedObjects()
    {
        int dropped = ObjectList.RemoveAll(o => o == null);
        AvailableObjects.RemoveAll(o => o == null);
        if (dropped > 0) ReportDropped(dropped);
    }
}
