using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The map's object layers: level buttons (which the map input's ray looks for) and everything else on the map.</summary>
public static class MapLayers
{
    public const string LevelButton = "LevelButton";
    public const string Map = "Map";
    public const int LevelButtonLayer = 8, MapLayer = 9;

    /// <summary>Names the two layers; the engine forgets layer names between runs.</summary>
    public static void Ensure()
    {
        if (LayerMask.LayerToName(LevelButtonLayer) != LevelButton) LayerMask.SetLayerName(LevelButtonLayer, LevelButton);
        if (LayerMask.LayerToName(MapLayer) != Map) LayerMask.SetLayerName(MapLayer, Map);
    }

    /// <summary>Both layers: what the map camera draws and every other camera leaves out.</summary>
    public static int Mask => (1 << LevelButtonLayer) | (1 << MapLayer);
}
