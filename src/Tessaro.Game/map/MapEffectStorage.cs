using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>One object to fly on the map: its ends, its common pool index and its spline kind.</summary>
public class MapEffectStorage
{
    public Vector3 startPos;
    public Vector3 endPos;
    public int sprite;

    /// <summary>The <see cref="SplinePrefab"/> kind of its spline.</summary>
    public int prefab;
}
