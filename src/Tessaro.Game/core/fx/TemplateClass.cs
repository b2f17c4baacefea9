using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>One pool's settings in a registry.</summary>
public sealed class TemplateClass
{
    public GameObject? Template;

    /// <summary>Replaced by the template's name when the pool is made.</summary>
    public string PoolName = "";

    public int PoolSize;
    public bool AutoResize;

    /// <summary>Fill the pool as soon as it is made.</summary>
    public bool InstantiateOnAwake;

    public bool Shared;
}
