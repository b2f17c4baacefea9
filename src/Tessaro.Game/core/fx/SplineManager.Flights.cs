using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

public partial class SplineManager
{
    /// <summary>A cleared tile flies from its cell to its goal counter, with a hit effect where it starts.</summary>
    public void GoalsMapAction(MatchData md)
    {
        var pools = ObjectPoolCommon.current;
        if (pools != null) pools.GetPooledObject(0, CommonPoolIndex.GoalFlightHit, md.pos, Vector3.zero);
        int index = md.type == FieldBricksType.Gnome ? CommonPoolIndex.GnomeToGoal : CommonPoolIndex.TileToGoal;
        StartGoalFlight(index, md);
    }

    public int CreateGoalsToTopGoalsSpline(Spline spline) => CreateSpline(splineBaloonPrefab, spline, true);

    public void GoalsBaloonAction(int id)
    {
        if (!RuntimeSpline(id, out var spline)) return;
        CreateFlyObject(id, spline.type == FieldBricksType.None ? CommonPoolIndex.BalloonNoKind : CommonPoolIndex.Balloon);
    }

    /// <summary>A walker from a common pool index along a runtime spline.</summary>
    public void CreateFlyObject(int id, int sprite)
    {
        if (!RuntimeSpline(id, out var spline)) return;
        var walker = TakeWalker(sprite, spline.startPos, Vector3.zero, "CreateFlyObject");
        if (walker != null)
        {
            walker.Set(id, spline.type, spline.tag, Vector3.zero);
            return;
        }
        // The counter still hears of the arrival it waits for.
        if ((spline.type != FieldBricksType.None || spline.tag != BlockColours.None) && GuiManager.current != null)
            GuiManager.current.VisalizeTopGoalsCounter(spline.tag, 1, false);
    }

    /// <summary>One runtime flight that touches no goal counter (chest coins, wheel prizes, the wheel sign).</summary>
    public void CreateSplineAndFlyObject(Vector3 startPos, Vector3 endPos, int flyObject, SplinePrefab kind, bool rotateAndSnapToEndPos)
    {
        var spline = new Spline { startPos = startPos, endPos = endPos };
        var template = TemplateOf(kind);
        var walker = TakeWalker(flyObject, startPos, Vector3.zero, "CreateSplineAndFlyObject");
        int id = CreateSpline(template, spline, rotateAndSnapToEndPos);
        if (walker != null) walker.Set(id, FieldBricksType.None, BlockColours.None, endPos);
    }

    /// <summary>One runtime flight per map effect; the ids come back in entry order.</summary>
    public List<int> CreateSplineAndFlyObject(List<MapEffectStorage> list, bool rotateAndSnapToEndPos)
    {
        var ids = new List<int>(list.Count);
        foreach (var entry in list)
        {
            var spline = new Spline { startPos = entry.startPos, endPos = entry.endPos };
            var template = (SplinePrefab)entry.prefab switch
            {
                SplinePrefab.Wheel => splineWheelPrefab,
                SplinePrefab.StarEvent => splineStarPrefab,
                _ => splineBaloonPrefab,
            };
            var walker = TakeWalker(entry.sprite, entry.startPos, Vector3.zero, "CreateSplineAndFlyObject");
            int id = CreateSpline(template, spline, rotateAndSnapToEndPos);
            ids.Add(id);
            if (walker != null) walker.Set(id, FieldBricksType.None, BlockColours.None, entry.endPos);
            // The map waits for every id of its batch; the batch stores them only after this returns.
            else StartCoroutine(ReportArrivedNextFrame(id));
        }
        return ids;
    }

    /// <summary>Lays one runtime spline from a template; its id is its place in the scene's list.</summary>
    public int CreateSpline(GameObject? template, Spline spline, bool rotateAndSnapToEndPos)
    {
        var laid = new Spline { type = spline.type, tag = spline.tag, startPos = spline.startPos, endPos = spline.endPos };
        if (template != null)
        {
            var obj = Instantiate(template);
            laid.bezierSpline = obj.GetComponent<BezierSpline>();
            obj.transform.position = spline.startPos;
            if (rotateAndSnapToEndPos)
            {
                TurnUpTowards(obj.transform, spline.endPos - spline.startPos);
                if (laid.bezierSpline != null) laid.bezierSpline.SnapLastPointToTarget(spline.endPos);
            }
        }
        else
        {
            Log.Error("SplineManager::CreateSpline the spline template is missing; a walker on it will not move");
        }
        bezierSplineRuntime.Add(laid);
        return bezierSplineRuntime.Count - 1;
    }

    /// <summary>Starts the trail of a walker on the same spline.</summary>
    public void ParticleEffect(SplineWalker sw)
    {
        if (sw.particleEffect == null || sw.spline == null) return;
        var pools = ObjectPoolCommon.current;
        var obj = pools == null ? null : pools.GetPooledObjectReturn(sw.particleEffect.type, sw.particleEffect.sprite, sw.spline.GetPoint(0f), Vector3.zero);
        var follower = WalkerOn(obj, sw.particleEffect.sprite, "ParticleEffect");
        if (follower != null) follower.Set(sw);
    }

    /// <summary>Bursts a cleared tile's own effect where it was.</summary>
    public void PlayParticles(MatchData md)
    {
        var pools = ObjectPoolCommon.current;
        if (pools != null) pools.GetPooledObject(md.particleData.type, md.particleData.sprite, md.pos, Vector3.zero);
    }

    private void StartGoalFlight(int index, MatchData md)
    {
        var walker = TakeWalker(index, md.pos, md.rot, "GoalsMapAction");
        if (walker != null)
        {
            walker.Set(0, md);
            return;
        }
        // Without the picture the goal still counts.
        if (GuiManager.current != null) GuiManager.current.VisalizeTopGoalsCounter(md.tag, md.goalsAmount, true);
    }

    private SplineWalker? TakeWalker(int index, Vector3 pos, Vector3 rot, string caller)
    {
        var pools = ObjectPoolCommon.current;
        var obj = pools == null ? null : pools.GetPooledObjectReturn(0, index, pos, rot);
        return WalkerOn(obj, index, caller);
    }

    private static SplineWalker? WalkerOn(GameObject? obj, int index, string caller)
    {
        var walker = obj == null ? null : obj.GetComponent<SplineWalker>();
        if (walker != null) return walker;
        Log.Warning("SplineManager::" + caller + " no fly object from pool index " + index + "; the flight is skipped");
        // Something without a walker must not stay on screen.
        if (obj != null) obj.SetActive(false);
        return null;
    }

    private bool RuntimeSpline(int id, out Spline spline)
    {
        if ((uint)id < (uint)bezierSplineRuntime.Count)
        {
            spline = bezierSplineRuntime[id];
            return true;
        }
        Log.Warning("SplineManager: no runtime spline " + id);
        spline = null!;
        return false;
    }

    private GameObject? TemplateOf(SplinePrefab kind) => kind switch
    {
        SplinePrefab.Wheel => splineWheelPrefab,
        SplinePrefab.StarEvent => splineStarPrefab,
        SplinePrefab.WheelTop => splineWheelTopPrefab,
        SplinePrefab.WheelBot => splineWheelBotPrefab,
        SplinePrefab.WheelInventory => splineWheelInventoryPrefab,
        _ => splineBaloonPrefab,
    };

    private static IEnumerator ReportArrivedNextFrame(int id)
    {
        yield return null;
        if (MapEffects.current != null) MapEffects.current.DeleteSplineId(id);
    }
}
