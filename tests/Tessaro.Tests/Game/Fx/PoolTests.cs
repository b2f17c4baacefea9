/*
 * The object pool is tested over its whole cycle: filling, handing out, taking back, growing,
 * resetting, and carrying on after objects were destroyed. There is no call to give an object
 * back: hiding it with SetActive(false) returns it to AvailableObjects, while ObjectList holds
 * what the pool owns, free or in use. Destroying takes effect as frames run, so tests that destroy
 * something run a frame before looking at the pool.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Game.Kestranes;

namespace Tessaro.Tests.Game.Fx;

public sealed class PoolTests : IDisposable
{
    private readonly FxFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// These pools are unshared, so each call makes a new pool even though the name is the same.
    /// </summary>
    private static Kestrane Pool(int size, bool autoResize, bool fill = true, string name = "test")
        => Kestrane.CreateObjectPool(FxFixture.Template("tests/pooled"), name, size, autoResize, fill, shared: false);

    /// <summary>
    /// A refusal becomes null. The position is away from the origin on purpose, so tests can tell
    /// an object that was put back from one that was left alone.
    /// </summary>
    private static GameObject? Take(Kestrane pool) => pool.TryGetNextObject(new Vector3(1f, 2f, 0f), Vector3.zero, out var obj) ? obj : null;

    [Theory]
    [InlineData(false, false, 3)]
    [InlineData(true, true, 4)]
    public void A_pool_of_three_hands_out_three_then_grows_only_with_auto_resize(bool autoResize, bool fourth, int owned)
    {
        var pool = Pool(3, autoResize);
        for (int i = 0; i < 3; i++) Assert.NotNull(Take(pool));

        // The fourth request finds nothing free. Without auto-resize it is refused and the pool
        // still owns 3; with it, one object is made and the pool owns 4.
        var extra = Take(pool);

        Assert.Equal(fourth, extra != null);
        Assert.Equal(owned, pool.ObjectList.Count);
        Assert.Empty(pool.AvailableObjects);
        if (extra != null)
        {
            extra.SetActive(false);
            Assert.Same(extra, pool.AvailableObjects.Single());
        }
    }

    [Fact]
    public void The_last_object_returned_is_the_first_handed_out_again()
    {
        var pool = Pool(3, autoResize: false);
        var a = Take(pool)!;
        var b = Take(pool)!;
        Take(pool);
        Assert.Null(Take(pool));

        // Hidden in the order b, a, they come out as a, b: the pool works as a stack. The third
        // object stays in use, so it cannot get in between.
        b.SetActive(false);
        a.SetActive(false);

        Assert.Same(a, Take(pool));
        Assert.Same(b, Take(pool));
    }

    [Fact]
    public void Handing_out_places_and_shows_the_object_and_the_sort_layer_changes_nothing()
    {
        var pool = Pool(1, autoResize: false);

        // The 7 is the sort layer; position, turn and scale are what must show on the object,
        // which also stays a child of its pool.
        Assert.True(pool.TryGetNextObject(new Vector3(3f, 4f, 0f), new Vector3(0f, 0f, 90f), new Vector3(2f, 2f, 1f), 7, out var obj));

        Assert.True(obj.activeSelf);
        Assert.Equal(new Vector3(3f, 4f, 0f), obj.transform.position);
        Assert.Equal(90f, obj.transform.eulerAngles.z, 3);
        Assert.Equal(new Vector3(2f, 2f, 1f), obj.transform.localScale);
        Assert.Same(pool.transform, obj.transform.parent);
    }

    [Fact]
    public void Shared_pools_of_one_name_are_one_pool_and_keep_the_first_settings()
    {
        var first = Kestrane.CreateObjectPool(FxFixture.Template("tests/a"), "shared", 2, false, true, shared: true);
        // The second request names an existing shared pool, so its template, size 5 and
        // auto-resize are ignored and the first pool comes back with size 2, no growth and
        // template "a".
        var second = Kestrane.CreateObjectPool(FxFixture.Template("tests/b"), "shared", 5, true, true, shared: true);
        var other = Kestrane.CreateObjectPool(FxFixture.Template("tests/b"), "unshared", 5, true, true, shared: false);

        Assert.Same(first, second);
        Assert.NotSame(first, other);
        Assert.Equal((2, false, "a"), (second.PoolSize, second.AutoResize, second.Template!.name));
        Assert.Same(first, Kestrane.SharedPools["shared"]);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_pool_never_filled_logs_each_hand_out_and_makes_objects_only_with_auto_resize(bool autoResize, bool handedOut)
    {
        var pool = Pool(3, autoResize, fill: false);

        Assert.Equal(handedOut, Take(pool) != null);
        Assert.Equal(handedOut, Take(pool) != null);

        // With auto-resize the first request logs and makes an object, so the second no longer
        // meets a pool without objects: one line. Without it nothing is ever made, and both
        // requests log: two lines.
        Assert.Equal(handedOut ? 1 : 2, f.LinesContaining(", the pool has not been instantiated but you are trying to retrieve an object!"));
    }

    [Fact]
    public void A_pool_without_a_template_logs_once_when_filled_and_stays_empty()
    {
        // Three objects are asked for, but the missing template is reported once, not once per
        // object.
        var pool = Kestrane.CreateObjectPool(null, "empty", 3, false, true, false);

        Assert.Empty(pool.ObjectList);
        Assert.Equal(1, f.LinesContaining("empty: the pool's template is missing"));
    }

    [Fact]
    public void Reset_hides_every_handed_out_object_and_puts_it_back_at_the_origin()
    {
        var pool = Pool(3, autoResize: false);
        var a = Take(pool)!;
        var b = Take(pool)!;

        // Two of the three objects are out, at (1, 2, 0). Reset takes them back without their
        // users hiding them, so all three are free again.
        pool.Reset();

        Assert.False(a.activeSelf);
        Assert.False(b.activeSelf);
        Assert.Equal(Vector3.zero, a.transform.position);
        Assert.Equal(Vector3.zero, b.transform.position);
        Assert.Equal(3, pool.AvailableObjects.Count);
    }

    [Theory]
    // Whether the parent is shown again before the object is hidden itself.
    [InlineData(false)]
    [InlineData(true)]
    public void An_object_hidden_with_its_parent_stays_in_use_and_is_free_once_only(bool parentShownAgain)
    {
        var pool = Pool(3, autoResize: false);
        var used = Take(pool)!;
        var window = new GameObject("window");
        used.transform.SetParent(window.transform, true);

        // Hiding the window makes the object inactive in the scene while its own flag stays on.
        // The pool must not take that for a return, or it would hand the object to a second user.
        window.SetActive(false);
        // Hidden with its parent, the object is still its user's: it is not handed out.
        var other = Take(pool)!;
        Assert.NotSame(used, other);
        other.SetActive(false);

        if (parentShownAgain)
        {
            window.SetActive(true);
            // The object is still where its user put it, so hiding the parent did not send it back
            // to the origin either.
            Assert.Equal(new Vector3(1f, 2f, 0f), used.transform.position);
        }
        used.SetActive(false);
        // An object listed twice as free would go to two users at once. Comparing the count with
        // the distinct count finds such a double, and the three requests below show that none was
        // lost.
        Assert.Equal(pool.AvailableObjects.Count, pool.AvailableObjects.Distinct().Count());
        var handed = new[] { Take(pool), Take(pool), Take(pool) };
        Assert.DoesNotContain(null, handed);
        Assert.Equal(3, handed.Distinct().Count());
        Assert.Contains(used, handed);
        Assert.Null(Take(pool));
    }

    [Fact]
    public void An_object_destroyed_with_the_scene_it_was_moved_into_does_not_block_its_pool()
    {
        var pool = Pool(2, autoResize: false);
        var moved = Take(pool)!;
        var sceneObject = new GameObject("scene object");
        moved.transform.SetParent(sceneObject.transform, true);

        EngineObject.Destroy(sceneObject);
        f.Run();

        // The destroyed object was in use, so it was not among the free ones and the next request
        // has nothing to drop or log. The pool goes on with its one remaining object.
        Assert.DoesNotContain(moved, pool.AvailableObjects);
        var next = Take(pool);
        Assert.Equal(0, f.LinesContaining("were destroyed"));
        Assert.NotNull(next);
        next!.SetActive(false);
        Assert.Same(next, Take(pool));
    }

    [Fact]
    public void Destroyed_free_objects_are_dropped_with_one_line_and_the_next_one_is_handed_out()
    {
        var pool = Pool(3, autoResize: false);
        // Two of the three free objects are destroyed, leaving one. The next request drops both
        // with a single line and hands out the survivor; the request after that is refused without
        // a second line, as the dead entries are gone.
        EngineObject.Destroy(pool.AvailableObjects[2]);
        EngineObject.Destroy(pool.AvailableObjects[1]);
        f.Run();

        var obj = Take(pool);

        Assert.NotNull(obj);
        Assert.Single(pool.ObjectList);
        Assert.Equal(1, f.LinesContaining("were destroyed and are dropped from the pool"));
        Assert.Null(Take(pool));
        Assert.Equal(1, f.LinesContaining("were destroyed and are dropped from the pool"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reset_and_clear_drop_destroyed_objects_and_go_on(bool reset)
    {
        var pool = Pool(3, autoResize: false);
        var handedOut = Take(pool)!;
        var kept = Take(pool)!;
        EngineObject.Destroy(handedOut);
        f.Run();

        if (reset) pool.Reset();
        else pool.ClearPool();

        Assert.Equal(1, f.LinesContaining("were destroyed and are dropped from the pool"));
        // One of three objects was destroyed: Reset keeps the other 2, and ClearPool leaves none.
        Assert.Equal(reset ? 2 : 0, pool.ObjectList.Count);
        if (reset) Assert.False(kept.activeSelf);
    }

    [Fact]
    public void The_container_is_kept_at_the_origin_and_pools_survive_a_scene_load()
    {
        SceneManager.SetBuildList(new[]
        {
            new SceneDefinition("one", "scenes/one.scene", _ => { }),
            new SceneDefinition("two", "scenes/two.scene", _ => { }),
        });
        f.Host.Start();
        f.Run();
        // The pool is made while the first scene is loaded, so an ordinary object made here would
        // go when the second scene replaces it.
        var pool = Pool(2, autoResize: false);

        SceneManager.LoadScene(1);
        f.Run(2);

        Assert.True(pool != null);
        Assert.Equal(2, pool!.AvailableObjects.Count(o => o != null));
        // The pools' container must lie at the origin and carry DontDestroy, which marks it to be
        // kept across scene loads.
        Assert.Equal(Vector3.zero, Kestrane.Marker!.transform.position);
        Assert.NotNull(Kestrane.Marker.GetComponent<DontDestroy>());
    }
}
