using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>An object with a pool index; kept for data that still carries it.</summary>
public sealed class PoolObjClass
{
    public GameObject? obj;
    public int sprite;
}
