namespace Tessaro.Game;

/// <summary>Which registry a <see cref="PoolItem"/> names.</summary>
public enum PoolId
{
    CommonPool = 0,
    MapPool = 1,
}
