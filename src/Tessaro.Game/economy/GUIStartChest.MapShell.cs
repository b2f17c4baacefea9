using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The star-chest top bar, as far as the map uses it so far: whether the star event runs, the level whose
/// new stars fly to the bar, and the bar's two actions in the map's sequence. The event itself, its timer
/// and the bar's fill come with the chests.
/// </summary>
public partial class GUIStartChest : Behaviour
{
    public static GUIStartChest? current;

    /// <summary>The star event runs: won stars count for the star chest.</summary>
    public bool starEventEnable;

    /// <summary>The level whose newly gained stars fly to the bar; 0 for none.</summary>
    public int currentFiredLevel;

    public MapManagerHandler? mapManagerHandler;

    /// <summary>Where the flying stars land, in the map camera's view (0..1 each way).</summary>
    public Vector2 starTargetViewport = new(0.3f, 0.88f);

    protected override void Awake()
    {
        Singleton.ClaimPerScene(ref current, this);
        if (mapManagerHandler == null) mapManagerHandler = GetComponent<MapManagerHandler>();
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    /// <summary>Whether the event runs; it remembers <paramref name="level"/> for the star flight when it does.</summary>
    public bool StarEventEnable(int level)
    {
        currentFiredLevel = starEventEnable ? level : 0;
        return starEventEnable;
    }

    /// <summary>Whether the event runs; a full star progress becomes the next star chest.</summary>
    public bool StarEventEnable()
    {
        if (!starEventEnable) return false;
        if (Storage.current != null && Storage.current.AddStarChestProgress(0) && BonusManager.current != null)
            BonusManager.current.ChestProgressReward(ChestId.StarChest, 1);
        return true;
    }

    /// <summary>The start action: one star per star newly gained on the level flies from its button to the bar.</summary>
    public void FireStarsToTop()
    {
        var batch = StarBatch();
        if (batch == null || MapEffects.current == null)
        {
            Finish();
            return;
        }
        currentFiredLevel = 0;
        MapEffects.current.AddToQueue(batch);
    }

    /// <summary>The end action: the bar's fill, which finishes at once until the bar is built.</summary>
    public void SetProgressBar()
    {
        if (mapManagerHandler != null) mapManagerHandler.FinishEndAction();
        else if (MapEffects.current != null) MapEffects.current.turnInProgress = false;
    }

    /// <summary>The start window goes straight on to the next level: the bar takes this win's stars now.</summary>
    public void SetProgressBarInGameScene()
    {
        if (starEventEnable && ChestStarProgressBar.current != null) ChestStarProgressBar.current.ResetChestProgressBar();
    }

    /// <summary>The stars to fly, or none when nothing was gained or the button's place is unknown.</summary>
    private MapEffectStorageList? StarBatch()
    {
        var levels = LevelController.current;
        if (!starEventEnable || currentFiredLevel <= 0 || levels == null) return null;
        var gained = levels.GetLevelActiveStars(currentFiredLevel);
        var from = levels.GetStarsPivotPoint(currentFiredLevel);
        var camera = Camera.main;
        var batch = new MapEffectStorageList();
        for (int i = 0; i < gained.Count && i < from.Count; i++)
        {
            if (!gained[i]) continue;
            var to = camera != null ? camera.ViewportToWorldPoint(new Vector3(starTargetViewport.x, starTargetViewport.y, 0f)) : from[i] + new Vector3(0f, 5f, 0f);
            batch.mapEffectStorages.Add(new MapEffectStorage
            {
                startPos = from[i],
                endPos = new Vector3(to.x, to.y, from[i].z),
                sprite = CommonPoolIndex.MapStar,
                prefab = (int)SplinePrefab.StarEvent,
            });
        }
        return batch.mapEffectStorages.Count > 0 ? batch : null;
    }

    private void Finish()
    {
        if (mapManagerHandler != null) mapManagerHandler.FinishStartAction();
        else if (MapEffects.current != null) MapEffects.current.turnInProgress = false;
    }

    internal static void ResetStatics() => current = null;
}
