/*
 * Registers the builders for the pooled effects, fly-object splines and the two services that use
 * them. RegisterTemplates calls it as the core's last step. The prefab loads sit inside the
 * builders, so they happen when a builder runs, not in this method's own body.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

public static partial class CoreModule
{
    /// <summary>The object pools, the pooled effects, the spline templates and the fly-effect service.</summary>
    public static void RegisterFx()
    {
        FxTemplates.RegisterEffects();
        FxTemplates.RegisterFlights();
        FxTemplates.RegisterSplines();
        // The array is indexed by pool number and has 36 slots; slot 32 has no table entry and
        // stays null.
        Templates.Register("game/SpawnPoolCommon", go => go.AddComponent<ObjectPoolCommon>().obj_xp = CommonPoolTable.BuildEntries());
        Templates.Register("game/SplineManager", go =>
        {
            var service = go.AddComponent<SplineManager>();
            service.splinePrefab = Resources.Load<GameObject>(FxTemplates.CellToGoal);
            service.splineBaloonPrefab = Resources.Load<GameObject>(FxTemplates.BalloonSpline);
            service.splineWheelPrefab = Resources.Load<GameObject>(FxTemplates.WheelSpline);
            service.splineWheelTopPrefab = Resources.Load<GameObject>(FxTemplates.WheelTopSpline);
            service.splineWheelBotPrefab = Resources.Load<GameObject>(FxTemplates.WheelBotSpline);
            service.splineStarPrefab = Resources.Load<GameObject>(FxTemplates.StarSpline);
            service.splineWheelInventoryPrefab = Resources.Load<GameObject>(FxTemplates.WheelInventorySpline);
        });
    }
}
