using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Where a level's button stands on the map, answered from the map's section catalogue.</summary>
public interface ILevelPlaces
{
    /// <summary>The world position of level <paramref name="level"/>'s button; false when the map has no such button.</summary>
    bool TryGetLevelPosition(int level, out Vector3 worldPos);
}

/// <summary>
/// The catalogue that knows every button's place, also of buttons not spawned yet; the catalogue sets
/// itself here when it is created and clears itself when it goes.
/// </summary>
public static class LevelPlaces
{
    public static ILevelPlaces? source;

    internal static void ResetStatics() => source = null;
}
