/*
 * Pins down how the pool registries hand out objects and get them back. A test describes its pools
 * as TemplateClass entries, has a registry built from them, then asks for an object by kind and
 * index, the index being the entry's place in the array. The later tests put a component on the
 * template that ends its own showing, by time or by particles, and run frames to see whether the
 * object returns. xUnit makes a new instance per test, so no fixture is shared.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Fx;

public sealed class RegistryTests : IDisposable
{
    private readonly FxFixture f = new();

    public void Dispose() => f.Dispose();

    private static TemplateClass Entry(string path, int size = 2) => new() { Template = FxFixture.Template(path), PoolSize = size, InstantiateOnAwake = true };

    [Fact]
    public void The_common_registry_answers_none_for_another_kind_and_hands_out_nothing()
    {
        var pools = f.CommonPools(Entry("tests/zero"));

        // The only entry sits under kind 0, so kind 1 finds nothing, and the pool must still hold
        // the 2 objects that Entry asks for by default.
        Assert.Null(pools.GetPooledObjectReturn(1, 0, Vector3.zero, Vector3.zero));
        Assert.Equal(2, pools.poolObj_xp[0]!.AvailableObjects.Count);
    }

    [Fact]
    public void An_entry_without_a_template_keeps_its_place_empty()
    {
        var entries = new TemplateClass?[7];
        // Only place 5 lacks a template. Were the gap closed up, e6 would slide to place 5 and its
        // index would name the wrong pool.
        for (int i = 0; i < 7; i++) entries[i] = i == 5 ? new TemplateClass() : Entry("tests/e" + i);
        var pools = f.CommonPools(entries);

        Assert.Null(pools.poolObj_xp[5]);
        Assert.Equal("e6", pools.poolObj_xp[6]!.PoolName);
        Assert.Null(pools.GetPooledObjectReturn(0, 5, Vector3.zero, Vector3.zero));
        // Index 40 lies past the seven entries and answers null just as the empty place 5 does,
        // hence two log lines.
        Assert.Null(pools.GetPooledObjectReturn(0, 40, Vector3.zero, Vector3.zero));
        Assert.Equal(2, f.LinesContaining("ObjectPoolCommon: no pool of kind 0"));
    }

    [Fact]
    public void The_spawn_point_object_always_comes_from_the_first_spawn_pool()
    {
        var go = new GameObject("SpawnPool");
        var pools = go.AddComponent<ObjectPool>();
        pools.spawnObject = new TemplateClass?[] { Entry("tests/spawn0"), Entry("tests/spawn1") };
        f.Run();

        // Neither 3 nor 1 picks the pool: a spawn1 entry exists, yet the name starts with spawn0.
        var obj = pools.GetSpawnPointObject(3, 1, Vector3.one, Vector3.zero);

        Assert.StartsWith("spawn0", obj!.name);
    }

    [Fact]
    public void A_second_registry_destroys_itself()
    {
        var first = f.CommonPools(Entry("tests/one"));
        var second = new GameObject("copy").AddComponent<ObjectPoolCommon>();
        f.Run();

        Assert.Same(first, ObjectPoolCommon.current);
        // The variable still holds a reference, so this goes through the engine's own ==, which
        // counts a destroyed object as null; Assert.Null would look at the reference alone.
        Assert.True(second == null);
    }

    [Fact]
    public void A_timed_object_returns_under_its_pool_after_its_time()
    {
        Templates.Register("tests/timed", go => go.AddComponent<TimedDisable>().DisableTime = 0.5f);
        var pools = f.CommonPools(new TemplateClass { Template = Resources.Load<GameObject>("tests/timed"), PoolSize = 1, InstantiateOnAwake = true });
        var obj = pools.GetPooledObjectReturn(0, 0, new Vector3(5f, 0f, 0f), Vector3.zero)!;
        var elsewhere = new GameObject("elsewhere");
        obj.transform.SetParent(elsewhere.transform, true);

        // The 0.5 s must run out between the 25th and the 35th frame. The object was moved under
        // another parent first, so only the return can bring it back below its pool and to the
        // origin.
        f.Run(25);
        Assert.True(obj.activeSelf);
        f.Run(10);

        Assert.False(obj.activeSelf);
        Assert.Same(pools.poolObj_xp[0]!.transform, obj.transform.parent);
        Assert.Equal(Vector3.zero, obj.transform.position);
    }

    [Fact]
    public void A_burst_returns_once_its_particles_have_died_out()
    {
        Templates.Register("tests/burst", go =>
        {
            var ps = go.AddComponent<ParticleSystem>();
            ps.burstCount = 5;
            ps.startLifetime = 0.2f;
            ps.duration = 0.2f;
            go.AddComponent<ParticleSystemDisable>();
        });
        var pools = f.CommonPools(new TemplateClass { Template = Resources.Load<GameObject>("tests/burst"), PoolSize = 1, InstantiateOnAwake = true });

        var obj = pools.GetPooledObjectReturn(0, 0, Vector3.zero, Vector3.zero)!;
        f.Run();
        Assert.True(obj.activeSelf);

        Assert.True(f.Host.RunUntil(() => !obj.activeSelf, 60));
        Assert.Single(pools.poolObj_xp[0]!.AvailableObjects);
    }

    [Fact]
    public void A_burst_without_particles_logs_each_time_it_is_shown()
    {
        Templates.Register("tests/noparticles", go => go.AddComponent<ParticleSystemDisable>());
        var pools = f.CommonPools(new TemplateClass { Template = Resources.Load<GameObject>("tests/noparticles"), PoolSize = 1, InstantiateOnAwake = true });
        // Counted once the pool is built, so that a line logged while filling it is not taken for
        // one caused by the showing.
        int before = f.LinesContaining("could not find any particle systems!");

        var obj = pools.GetPooledObjectReturn(0, 0, Vector3.zero, Vector3.zero)!;
        f.Run(5);

        Assert.True(obj.activeSelf);
        Assert.Equal(before + 1, f.LinesContaining("ParticleSystemDisable noparticles(Clone) could not find any particle systems!"));
    }
}
