/*
 * Tests for small scene components: one that replays an entrance animation, one that stops
 * animators out of view, and those that keep objects across scene loads or hide them. The first
 * tests build single objects by hand and drive them with SetActive, positions and Host.Run. The
 * last two share BuildScenes and Load, which run a two-scene build list so that objects meet real
 * scene changes.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Sprites;

public sealed class SceneComponentTests : SpritesFixture
{
    /// <summary>
    /// The start state is not the default and no transition leads to it, so an animator found in
    /// "start" was put there by the restarter. Left alone, it stays in the looping idle state.
    /// </summary>
    private static AnimatorController EntranceController()
    {
        var c = new AnimatorController("entrance");
        c.AddTrigger(RestartAnimator.EndTrigger);
        c.AddState(RestartAnimator.StartState, new AnimationClip("start", 1f));
        c.defaultState = c.AddState("idle", new AnimationClip("idle", 1f, loop: true));
        return c;
    }

    [Fact]
    public void The_entrance_is_replayed_from_its_start_and_first_place_only_when_shown_again()
    {
        var go = new GameObject("Panel");
        // The object is inactive while it is put together, so its position and controller are in
        // place before it is first shown.
        go.SetActive(false);
        go.transform.localPosition = new Vector3(1f, 2f, 0f);
        var anim = go.AddComponent<Animator>();
        anim.runtimeAnimatorController = EntranceController();
        var restart = go.AddComponent<RestartAnimator>();

        go.SetActive(true);
        Host.Run(10);

        // The first showing only records the place and clears firstStart; the animator is in idle,
        // so no replay took place.
        Assert.False(restart.firstStart);
        Assert.Equal(new Vector3(1f, 2f, 0f), restart.startPos);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("idle"));

        // Hiding, not showing, moves the object back: (5, 5) becomes the recorded (1, 2) as soon
        // as SetActive(false) returns.
        go.transform.localPosition = new Vector3(5f, 5f, 0f);
        go.SetActive(false);
        Assert.Equal(new Vector3(1f, 2f, 0f), go.transform.localPosition);
        go.transform.localPosition = new Vector3(7f, 7f, 0f);
        go.SetActive(true);

        // No Host.Run comes between showing and this check, so the restart must happen within
        // SetActive itself, at time zero.
        var state = anim.GetCurrentAnimatorStateInfo(0);
        Assert.True(state.IsName("start"));
        Assert.Equal(0f, state.normalizedTime);
        Assert.False(anim.GetBool(RestartAnimator.EndTrigger));
    }

    [Fact]
    public void A_restarter_without_an_animator_only_puts_its_object_back()
    {
        var go = new GameObject("Plain");
        var restart = go.AddComponent<RestartAnimator>();
        // The object was active when the component was added, so the place recorded is the origin
        // it had then, not this later one.
        go.transform.localPosition = new Vector3(3f, 0f, 0f);

        go.SetActive(false);
        go.SetActive(true);

        Assert.Equal(Vector3.zero, go.transform.localPosition);
        Assert.Null(restart.anim);
    }

    [Fact]
    public void An_object_without_a_sprite_renderer_gets_an_empty_one_and_animates_only_while_seen()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        // The camera stands back along z and faces the origin, so an object at the origin is in
        // view and one 100 units to the side or below is not.
        cam.transform.position = new Vector3(0f, 0f, -10f);
        cam.AddComponent<Camera>();
        var go = new GameObject("Decor");
        var anim = go.AddComponent<Animator>();
        var disable = go.AddComponent<DisableAnimations>();

        Host.Run(1);

        var renderer = go.GetComponent<SpriteRenderer>();
        Assert.NotNull(renderer);
        Assert.Null(renderer.sprite);
        Assert.Same(renderer, disable.spr);
        Assert.Same(anim, disable.anim);

        // The added renderer starts without a sprite, so it needs one before there is something to
        // be seen.
        renderer.sprite = Placeholder("tree_round");
        go.transform.position = new Vector3(100f, 0f, 0f);
        Host.Run(2);
        Assert.False(anim.enabled);

        go.transform.position = Vector3.zero;
        Host.Run(2);
        Assert.True(anim.enabled);

        go.transform.position = new Vector3(0f, -100f, 0f);
        Host.Run(2);
        Assert.False(anim.enabled);
    }

    [Fact]
    public void An_object_without_an_animator_ignores_being_seen()
    {
        var go = new GameObject("Still");
        go.AddComponent<SpriteRenderer>().sprite = Placeholder("rock");
        var disable = go.AddComponent<DisableAnimations>();
        Host.Run(1);

        // The callbacks are called directly, with no camera in the scene; the test passes if
        // neither throws on the missing animator.
        disable.OnBecameVisible();
        disable.OnBecameInvisible();

        Assert.Null(disable.anim);
    }

    /// <summary>
    /// The first scene in the list is the one Host.Start loads. Its builder runs again at each
    /// load, so loading "holder" again makes a second holder and a second kept copy.
    /// </summary>
    private void BuildScenes()
    {
        SceneManager.SetBuildList(new[]
        {
            new SceneDefinition("holder", "scenes/holder.scene", _ =>
            {
                var holder = new GameObject("Holder");
                holder.AddComponent<SetDontDestroyGamobject>();
                new GameObject("Under the holder").transform.SetParent(holder.transform, false);
                var kept = new GameObject("Kept copy");
                kept.AddComponent<DontDestroyGameobject>();
                kept.AddComponent<DisableOnLevelWasLoaded>();
            }),
            new SceneDefinition("empty", "scenes/empty.scene", _ => { }),
        });
        Host.Start();
        Host.Run(1);
    }

    private void Load(string scene)
    {
        SceneManager.LoadScene(scene);
        // The load takes effect during this run, so checks must come after it.
        Host.Run(1);
    }

    [Fact]
    public void Loading_a_scene_twice_leaves_one_holder_and_two_kept_copies()
    {
        BuildScenes();
        var holder = SetDontDestroyGamobject.current;

        Load("holder");

        Assert.Same(holder, SetDontDestroyGamobject.current);
        // The second holder gives way to the first and takes its own child with it, which is why
        // one "Under the holder" remains.
        Assert.Single(EngineObject.FindObjectsOfType<SetDontDestroyGamobject>());
        Assert.Single(EngineObject.FindObjectsOfType<Transform>(), t => t.name == "Under the holder");
        // The first copy was hidden by the change; both copies are still there.
        Assert.Equal(2, EngineObject.FindObjectsOfType<DontDestroyGameobject>(true).Length);
    }

    [Fact]
    public void A_kept_object_is_hidden_at_the_next_scene_change_and_stays_hidden_until_shown_again()
    {
        BuildScenes();
        var kept = GameObject.Find("Kept copy")!;
        Assert.True(kept.activeSelf);

        Load("empty");
        Assert.False(kept.activeSelf);

        Load("empty");
        Assert.False(kept.activeSelf);

        // Shown by hand, the object stays visible through three runs without a scene change, so it
        // is the change that hides it and not the passing of time.
        kept.SetActive(true);
        Host.Run(3);
        Assert.True(kept.activeSelf);

        Load("empty");
        Assert.False(kept.activeSelf);
        // A destroyed object would compare equal to null here, so this shows it was hidden but
        // kept.
        Assert.True(kept != null);
    }
}
