using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The star bar's two actions in the map's sequence: the stars' flight, then the bar's fill.</summary>
public partial class GUIStartChest
{
    /// <summary>The start action: one star per star newly counted on the level flies from its button to the bar.</summary>
    public void FireStarsToTop()
    {
        var batch = StarBatch();
        currentFiredLevel = 0;
        if (batch == null || MapEffects.current == null)
        {
            FinishStart();
            return;
        }
        MapEffects.current.AddToQueue(batch);
    }

    /// <summary>The end action: the bar's fill while the event runs.</summary>
    public void SetProgressBar()
    {
        if (starEventEnable && ChestStarProgressBar.current != null) ChestStarProgressBar.current.Calculate();
        else FinishEnd();
    }

    /// <summary>The start window goes straight on to the next level: the bar takes this win's stars now.</summary>
    public void SetProgressBarInGameScene()
    {
        if (starEventEnable && ChestStarProgressBar.current != null) ChestStarProgressBar.current.Calculate();
    }

    /// <summary>The stars to fly, or none when nothing was gained or the button's place is unknown.</summary>
    private MapEffectStorageList? StarBatch()
    {
        var levels = LevelController.current;
        if (currentFiredLevel <= 0 || levels == null) return null;
        var gained = levels.GetLevelActiveStars(currentFiredLevel);
        var from = levels.GetStarsPivotPoint(currentFiredLevel);
        var batch = new MapEffectStorageList();
        for (int i = 0; i < gained.Count && i < from.Count; i++)
        {
            if (!gained[i]) continue;
            var to = TargetInMap(from[i]);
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

    /// <summary>The bar's star, seen from the map camera: the bar is drawn by the window camera.</summary>
    private Vector3 TargetInMap(Vector3 fallback)
    {
        var map = Camera.main;
        if (map == null) return fallback + new Vector3(0f, 5f, 0f);
        var canvas = target != null ? target.GetComponentInParent<Canvas>() : null;
        var ui = canvas != null ? canvas.worldCamera : null;
        if (target != null && ui != null && ui != map)
        {
            var viewport = ui.WorldToViewportPoint(target.position);
            return map.ViewportToWorldPoint(new Vector3(viewport.x, viewport.y, 0f));
        }
        return map.ViewportToWorldPoint(new Vector3(starTargetViewport.x, starTargetViewport.y, 0f));
    }

    private void FinishStart()
    {
        if (mapManagerHandler != null) mapManagerHandler.FinishStartAction();
        else if (MapEffects.current != null) MapEffects.current.turnInProgress = false;
    }

    internal void FinishEnd()
    {
        if (mapManagerHandler != null) mapManagerHandler.FinishEndAction();
        else if (MapEffects.current != null) MapEffects.current.turnInProgress = false;
    }
}
