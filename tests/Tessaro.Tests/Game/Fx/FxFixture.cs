using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Game.Kestranes;

namespace Tessaro.Tests.Game.Fx;

/// <summary>A fresh engine with the effect templates registered.</summary>
public sealed class FxFixture : GameTestBase
{
    public FxFixture()
    {
        NewHost();
        CoreModule.RegisterFx();
    }

    public int LinesContaining(string text) => LogLines.Count(l => l.Contains(text, StringComparison.Ordinal));

    public void Run(int frames = 1) => Host.Run(frames);

    /// <summary>A template of a plain object with a component the test can find it by.</summary>
    public static GameObject Template(string path)
    {
        Templates.Register(path, go => go.AddComponent<Marker>());
        return Resources.Load<GameObject>(path)!;
    }

    /// <summary>The common pool registry made from the game's own template, with its pools filled.</summary>
    public ObjectPoolCommon CommonPools()
    {
        var pools = EngineObject.Instantiate(Resources.Load<GameObject>("game/SpawnPoolCommon")!).GetComponent<ObjectPoolCommon>()!;
        Run();
        return pools;
    }

    /// <summary>A common pool registry with only the given entries (null keeps an index empty).</summary>
    public ObjectPoolCommon CommonPools(params TemplateClass?[] entries)
    {
        var go = new GameObject("SpawnPoolCommon");
        var pools = go.AddComponent<ObjectPoolCommon>();
        pools.obj_xp = entries;
        Run();
        return pools;
    }

    public SplineManager Splines()
    {
        var service = EngineObject.Instantiate(Resources.Load<GameObject>("game/SplineManager")!).GetComponent<SplineManager>()!;
        Run();
        return service;
    }

}

/// <summary>Marks the objects of a test template.</summary>
public sealed class Marker : Behaviour
{
}
