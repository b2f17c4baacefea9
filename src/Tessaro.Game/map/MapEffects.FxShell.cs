using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The map's action sequencer, as far as fly batches go: it flies a batch and waits until every object
/// of it has reported its arrival. The registered actions come with the map code.
/// </summary>
public partial class MapEffects : Behaviour
{
    public static MapEffects? current;

    public bool turnInProgress;
    public List<MapEffectStorageList> mapEffectStorageLists = new();
    public bool inProgress;

    protected override void Awake()
    {
        Singleton.ClaimPerScene(ref current, this);
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    /// <summary>Queues a batch and flies the first queued one; the batch goes once all its objects have arrived.</summary>
    public void AddToQueue(MapEffectStorageList eff)
    {
        inProgress = true;
        mapEffectStorageLists.Add(eff);
        if (mapEffectStorageLists.Count > 1 || SplineManager.current == null) return;
        var first = mapEffectStorageLists[0];
        first.id = SplineManager.current.CreateSplineAndFlyObject(first.mapEffectStorages, true);
        StartCoroutine(WaitBatch(first));
    }

    private IEnumerator WaitBatch(MapEffectStorageList batch)
    {
        yield return null;
        while (batch.id.Count > 0) yield return null;
        mapEffectStorageLists.Remove(batch);
        inProgress = false;
    }

    /// <summary>One flown object arrived.</summary>
    public void DeleteSplineId(int id)
    {
        foreach (var batch in mapEffectStorageLists) batch.id.Remove(id);
        if (mapEffectStorageLists.Count > 0 && mapEffectStorageLists[0].id.Count == 0) turnInProgress = false;
    }

    internal static void ResetStatics() => current = null;
}
