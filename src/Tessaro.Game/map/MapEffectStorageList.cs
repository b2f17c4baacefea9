namespace Tessaro.Game;

/// <summary>A batch of map fly effects and the ids of its splines still flying.</summary>
public class MapEffectStorageList
{
    public List<MapEffectStorage> mapEffectStorages = new();
    public List<int> id = new();
}
