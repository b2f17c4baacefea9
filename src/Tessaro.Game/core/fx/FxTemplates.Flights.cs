using Tessaro.Engine;

namespace Tessaro.Game;

internal static partial class FxTemplates
{
    /// <summary>The fly objects of the common pools.</summary>
    internal static void RegisterFlights()
    {
        var trail = new PoolItem(PoolId.CommonPool, 0, CommonPoolIndex.FlightTrail);

        // The tile image is set by the walker from the sprite storage when the flight starts.
        Templates.Register("fx/TileToGoal", go => GoalFlight(go, 0.8f, trail));
        Templates.Register("fx/GnomeToGoal", go => GoalFlight(go, 1f, trail));

        Templates.Register("fx/Balloon", go =>
        {
            var walker = Walker(go, 1f, 0.2f, useMapEffects: false);
            Sprite(go, "balloon");
            walker.spr = Child(go, "Goal").AddComponent<SpriteRenderer>();
            walker.spr.sortingLayerName = Layer;
            walker.spr.sortingOrder = 1;
        });
        Templates.Register("fx/BalloonNoKind", go =>
        {
            var walker = Walker(go, 1f, 0.2f, useMapEffects: false);
            Sprite(go, "balloon");
            walker._text = Label(go, "Count", 40);
        });

        Templates.Register("fx/Coin", go => SimpleFlight(go, "coin", 0.9f, mapEffects: true, trail: null));
        Templates.Register("fx/WheelSign", go => SimpleFlight(go, "wheel_sign", 1.2f, mapEffects: true, trail: null));
        Templates.Register("fx/MapStar", go => SimpleFlight(go, "map_star", 1f, mapEffects: true, trail));

        Templates.Register("fx/ExtraMovesPrize", go => PrizeFlight(go, "extra_moves"));
        Templates.Register("fx/SuperwandPrize", go => PrizeFlight(go, "superwand_2"));
        Templates.Register("fx/LifePrize", go => PrizeFlight(go, "heart"));
        Templates.Register("fx/WandPrize", go => PrizeFlight(go, "wand_1"));

        // A glow that follows a flight; it stops emitting on arrival and returns once its particles are gone.
        Templates.Register("fx/FlightTrail", go =>
        {
            Walker(go, 1f, 0f, useMapEffects: false);
            var ps = Burst(go, "particle_glow", 0, 0.4f, 0.2f, 0.3f, new Color(1f, 1f, 1f, 0.7f));
            ps.loop = true;
            ps.rateOverTime = 30f;
        });
    }

    private static void GoalFlight(GameObject go, float duration, PoolItem trail)
    {
        // A short wait lets the hit effect show before the tile leaves its cell.
        var walker = Walker(go, duration, 0.1f, useMapEffects: false);
        walker.spr = go.AddComponent<SpriteRenderer>();
        walker.spr.sortingLayerName = Layer;
        walker.particleEffect = trail;
    }

    private static void SimpleFlight(GameObject go, string sprite, float duration, bool mapEffects, PoolItem? trail)
    {
        var walker = Walker(go, duration, 0f, mapEffects);
        Sprite(go, sprite);
        walker.particleEffect = trail;
    }

    private static void PrizeFlight(GameObject go, string sprite)
    {
        SimpleFlight(go, sprite, 1f, mapEffects: false, trail: null);
        go.AddComponent<MoveInventoryTop>();
    }
}
