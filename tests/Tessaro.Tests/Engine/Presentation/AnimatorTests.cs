/*
 * Drives Animator frame by frame and checks states, transitions, parameters, clip events and
 * tracks. A test builds an AnimatorController, attaches it to a GameObject, sets parameters and
 * calls Frame or Frames; a frame is 0.1 s unless Host.Step or Time.timeScale changes it. Events
 * land in a Receiver on the same object, whose list of calls shows which fired and in what order.
 * Several tests use frames longer than a clip, where events and final poses must not be lost.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Presentation;

public sealed class AnimatorTests : PresentationFixture
{
    /// <summary>Writes down the events it gets, and can disable its animator from one.</summary>
    private sealed class Receiver : Behaviour
    {
        public readonly List<string> calls = new();
        public bool disableOnHit;
        public bool deactivateOnHit;

        /// <summary>
        /// Clip events find these private methods by name, and the argument given to Event must fit
        /// the parameter: an int for Hit, a string for Mark, none for Done. Renaming one means
        /// changing the strings in the clips too.
        /// </summary>
        private void Hit(int n)
        {
            calls.Add($"Hit{n}");
            // The call is recorded before the animator is switched off, so the event that stops
            // the clip still appears in the list.
            if (disableOnHit) GetComponent<Animator>()!.enabled = false;
            if (deactivateOnHit) gameObject.SetActive(false);
        }

        private void Mark(string what) => calls.Add(what);

        private void Done() => calls.Add("Done");
    }

    /// <summary>Opacity as a UI graphic or a sprite would expose it.</summary>
    private sealed class Fader : Behaviour, IAlphaTarget
    {
        public float alpha { get; set; } = 1f;
    }

    /// <summary>
    /// Assigning the controller starts its default state at once, without a frame, so callers can
    /// check the state or set parameters straight away.
    /// </summary>
    private static (Animator animator, Receiver receiver) Animated(AnimatorController controller, string name = "window")
    {
        var go = new GameObject(name);
        var receiver = go.AddComponent<Receiver>();
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return (animator, receiver);
    }

    /// <summary>Open (0.5 s, then Idle), Idle (loop), Close on the "close" trigger from any state, which ends with "Done".</summary>
    private static AnimatorController Window()
    {
        var c = new AnimatorController("Window").AddTrigger("close").AddBool("shown", true).AddInt("mode");
        // Open is added first, which makes it the default state. Its event at 0.2 s writes
        // "opening" to the receiver.
        var open = c.AddState("Open", new AnimationClip("Open", 0.5f).Event(0.2f, "Mark", "opening"));
        var idle = c.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        // The event sits exactly at the clip's end, so the end time must count as passed. No
        // transition leaves Close, so the animator stays there.
        var close = c.AddState("Close", new AnimationClip("Close", 0.3f).Event(0.3f, "Done"));
        var hidden = c.AddState("Hidden", new AnimationClip("Hidden", 0.1f));
        open.AddTransition(idle).AtEnd();
        // Hidden has no transition of its own, so the any-state transition is its only way out.
        c.AddAnyStateTransition(close).OnTrigger("close");
        idle.AddTransition(hidden).WhenBool("shown", false);
        idle.AddTransition(open).WhenInt("mode", AnimatorConditionMode.Equals, 2);
        return c;
    }

    /// <summary>
    /// Asks for each known name in turn, as the state info is compared by name here. The "?" makes
    /// a failed assertion show that none matched.
    /// </summary>
    private static string State(Animator a)
    {
        var info = a.GetCurrentAnimatorStateInfo(0);
        foreach (var name in new[] { "Open", "Idle", "Close", "Hidden" })
            if (info.IsName(name)) return name;
        return "?";
    }

    [Fact]
    public void States_follow_exit_time_trigger_bool_and_int_transitions()
    {
        var (a, _) = Animated(Window());
        Assert.Equal("Open", State(a));
        // Six frames are 0.6 s, past the 0.5 s of Open, so the transition at its end has been
        // taken.
        Frames(6);
        Assert.Equal("Idle", State(a));

        a.SetInteger("mode", 2);
        Frame();
        Assert.Equal("Open", State(a));
        // An int is not used up by a transition as a trigger is. If mode stayed at 2, Idle would
        // go back to Open as soon as it was reached.
        a.SetInteger("mode", 0);
        Frames(6);
        Assert.Equal("Idle", State(a));

        a.SetBool("shown", false);
        Frame();
        Assert.Equal("Hidden", State(a));

        a.SetTrigger("close");
        Frame();
        Assert.Equal("Close", State(a));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Base Layer.Close"));
    }

    [Fact]
    public void A_trigger_stays_set_until_a_transition_takes_it()
    {
        var c = new AnimatorController().AddTrigger("go").AddBool("ready");
        var a0 = c.AddState("Wait", new AnimationClip("Wait", 1f, loop: true));
        var b0 = c.AddState("Gone", new AnimationClip("Gone", 1f, loop: true));
        // Both conditions must hold for the transition to be taken.
        a0.AddTransition(b0).OnTrigger("go").WhenBool("ready", true);
        var (a, _) = Animated(c);

        a.SetTrigger("go");
        // Twenty frames are two loops of Wait. The trigger neither runs out with time nor is used
        // up by a transition whose other condition fails; GetBool shows that it is still set.
        Frames(20);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Wait"));
        Assert.True(a.GetBool("go"));

        a.SetBool("ready", true);
        Frame();
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Gone"));
        Assert.False(a.GetBool("go"));
    }

    [Fact]
    public void ResetTrigger_clears_a_trigger_before_it_is_taken()
    {
        var (a, _) = Animated(Window());
        Frames(6);
        a.SetTrigger("close");
        // Set and reset happen between two frames, so no transition is evaluated while the trigger
        // is set.
        a.ResetTrigger("close");
        Frames(3);
        Assert.Equal("Idle", State(a));
    }

    [Fact]
    public void An_event_handler_that_disables_its_animator_stops_the_rest_of_the_clip()
    {
        var c = new AnimatorController();
        // A frame is 0.1 s, so the first one passes Hit1 at 0.05 and ends on Hit2 at 0.1. The
        // handler switches the animator off in between, and the events still due must be dropped.
        c.AddState("Burst", new AnimationClip("Burst", 0.2f).Event(0.05f, "Hit", 1).Event(0.1f, "Hit", 2).Event(0.2f, "Hit", 3));
        var (a, r) = Animated(c);
        r.disableOnHit = true;

        Frames(5);
        Assert.Equal(["Hit1"], r.calls);
        Assert.False(a.enabled);
        Assert.DoesNotContain(Captured.Lines, l => l.Contains("error", StringComparison.Ordinal));
    }

    [Fact]
    public void An_event_handler_that_deactivates_the_object_stops_the_rest_of_the_clip()
    {
        var c = new AnimatorController();
        c.AddState("Burst", new AnimationClip("Burst", 0.2f).Event(0.05f, "Hit", 1).Event(0.1f, "Hit", 2));
        var (a, r) = Animated(c);
        r.deactivateOnHit = true;

        Frames(3);
        Assert.Equal(["Hit1"], r.calls);
        // Asking for a parameter on the deactivated object answers false and must not log an
        // error, which the next line checks.
        Assert.False(a.HasParameter("anything"));
        Assert.DoesNotContain(Captured.Lines, l => l.Contains("error", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(100f)]
    public void Every_event_fires_in_order_however_long_the_frame(float timeScale)
    {
        // Open's event, then Idle loops a few times firing "tick" each loop, then Close on the trigger ends with "Done".
        var c = new AnimatorController().AddTrigger("close");
        // Open (0.5 s) leads at its end to Close (0.3 s), and Close to Hidden, which has no clip.
        // The events at 0 and at 0.5 test both edges of a clip, which must each fire once.
        var open = c.AddState("Open", new AnimationClip("Open", 0.5f).Event(0f, "Mark", "start").Event(0.5f, "Mark", "opened"));
        var close = c.AddState("Close", new AnimationClip("Close", 0.3f).Event(0.1f, "Mark", "closing").Event(0.3f, "Done"));
        var hidden = c.AddState("Hidden");
        open.AddTransition(close).AtEnd();
        close.AddTransition(hidden).AtEnd();
        var (_, r) = Animated(c);

        // At scale 1 the 0.8 s of clips spread over several frames. At scale 100 a single frame is
        // 10 s, longer than both clips together, and the order must be the same.
        Time.timeScale = timeScale;
        Frames(20);
        Assert.Equal(["start", "opened", "closing", "Done"], r.calls);
    }

    [Fact]
    public void A_window_s_end_event_fires_at_time_scale_100()
    {
        var (a, r) = Animated(Window());
        Time.timeScale = 100f;
        // This one frame passes the whole of Open, firing "opening", and moves on to Idle.
        Frame();
        a.SetTrigger("close");
        Frame();
        Assert.Equal("Close", State(a));
        // The close clip is 0.3 s; one frame at this scale is 10 s of game time.
        Frame();
        Assert.Equal(["opening", "Done"], r.calls);
    }

    [Fact]
    public void A_long_frame_over_a_looping_clip_fires_its_event_once_per_loop()
    {
        var c = new AnimatorController();
        c.AddState("Spin", new AnimationClip("Spin", 0.1f, loop: true).Event(0.05f, "Hit", 7));
        var (_, r) = Animated(c);
        // The event falls due at 0.05, 0.15, 0.25 and 0.35 s, so one frame of 0.35 s must fire it
        // four times.
        Host.Step = 0.35f;
        Frame();
        Assert.Equal(["Hit7", "Hit7", "Hit7", "Hit7"], r.calls);
    }

    [Fact]
    public void Parameters_exist_only_while_initialised_on_an_active_object()
    {
        var (a, _) = Animated(Window());
        Assert.True(a.HasParameter("close"));
        Assert.False(a.HasParameter("missing"));

        a.gameObject.SetActive(false);
        Assert.False(a.HasParameter("close"));
        // The trigger is set while the object is inactive, and must not show up once it is active
        // again.
        a.SetTrigger("close");

        a.gameObject.SetActive(true);
        Assert.True(a.HasParameter("close"));
        Assert.False(a.GetBool("close"));

        // Without a controller there are no parameters, even on an active object.
        var bare = new GameObject("bare").AddComponent<Animator>();
        Assert.False(bare.HasParameter("close"));
    }

    [Fact]
    public void Enabling_again_starts_over_from_the_default_state_with_default_parameters()
    {
        var (a, _) = Animated(Window());
        // Idle must be reached first, because the "shown" transition to Hidden starts from there.
        Frames(6);
        a.SetBool("shown", false);
        Frame();
        Assert.Equal("Hidden", State(a));

        // No frame runs between the two lines, so the restart happens on enabling itself, not at
        // the next update.
        a.enabled = false;
        a.enabled = true;
        Assert.Equal("Open", State(a));
        Assert.True(a.GetBool("shown"));
    }

    [Fact]
    public void Play_jumps_to_a_state_at_a_normalised_time_skipping_earlier_events()
    {
        var c = new AnimatorController();
        c.AddState("Rest", new AnimationClip("Rest", 1f, loop: true));
        c.AddState("Show", new AnimationClip("Show", 1f).Event(0.2f, "Hit", 1).Event(0.8f, "Hit", 2));
        var (a, r) = Animated(c);

        // Play takes effect at once. Starting at 0.5 skips the event at 0.2, and six frames then
        // pass 0.8 and fire only Hit2.
        a.Play("Show", 0, 0.5f);
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        Frames(6);
        Assert.Equal(["Hit2"], r.calls);

        a.Play("Show");
        Frame();
        Assert.Equal(["Hit2"], r.calls);
        // An explicit time of 0 starts the clip from its beginning: three frames reach 0.3, past
        // the event at 0.2 but not the one at 0.8.
        a.Play("Show", 0, 0f);
        Frames(3);
        Assert.Equal(["Hit2", "Hit1"], r.calls);
    }

    [Fact]
    public void Tracks_drive_position_scale_alpha_and_a_child_s_active_flag()
    {
        // Track paths are relative to the animator's object: an empty path is the object itself,
        // "Glow" its child and "Glow/Spark" the child of that. The object names below must match
        // them.
        var clip = new AnimationClip("Pop", 1f)
            .Position("", (0f, Vector3.zero), (1f, new Vector3(2f, 4f, 0f)))
            .Scale("", (0f, Vector3.zero), (1f, Vector3.one))
            .Alpha("Glow", (0f, 0f), (1f, 1f))
            .Active("Glow/Spark", (0f, false), (0.5f, true));
        var c = new AnimatorController();
        c.AddState("Pop", clip);

        var root = new GameObject("pop");
        var glow = new GameObject("Glow");
        glow.transform.SetParent(root.transform, false);
        var fader = glow.AddComponent<Fader>();
        var spark = new GameObject("Spark");
        spark.transform.SetParent(glow.transform, false);
        root.AddComponent<Animator>().runtimeAnimatorController = c;

        // After 0.3 s of a 1 s clip the values are 0.3 of the way: x is 0.3 × 2 = 0.6 and y is 0.3
        // × 4 = 1.2. The active flag does not blend, and stays false until its key at 0.5 s.
        Frames(3);
        Assert.Equal(0.6f, root.transform.localPosition.x, 4);
        Assert.Equal(1.2f, root.transform.localPosition.y, 4);
        Assert.Equal(0.3f, root.transform.localScale.x, 4);
        Assert.Equal(0.3f, fader.alpha, 4);
        Assert.False(spark.activeSelf);

        Frames(3);
        Assert.True(spark.activeSelf);
        Frames(10);
        Assert.Equal(1f, fader.alpha, 4);
    }

    /// <summary>
    /// Against a clip of 0.3 s, a step of 0.1 moves through it in several frames, 0.25 overshoots
    /// the end on the second, and 2 jumps over it in one.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    [InlineData(2f)]
    public void A_clip_left_at_its_end_keeps_its_last_pose_however_long_the_frame(float step)
    {
        // A bar that grows in on a trigger and then rests in a state without a clip: a frame longer than the
        // rest of the clip (a slow frame, a high time scale) must still leave the bar at full size.
        var c = new AnimatorController().AddTrigger("appear");
        // Shown is added first and so is the default state. It has no clip, so after Appear
        // nothing there can correct a pose that was left unfinished.
        var shown = c.AddState("Shown");
        var appear = c.AddState("Appear", new AnimationClip("Appear", 0.3f)
            .Scale("Bar", (0f, new Vector3(1f, 0f, 1f)), (0.3f, Vector3.one))
            .Alpha("Bar", (0f, 0f), (0.3f, 1f)));
        c.AddAnyStateTransition(appear).OnTrigger("appear");
        appear.AddTransition(shown).AtEnd();
        var root = new GameObject("top");
        var bar = new GameObject("Bar");
        bar.transform.SetParent(root.transform, false);
        var fader = bar.AddComponent<Fader>();
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = c;
        Frame();

        animator.SetTrigger("appear");
        Frame();
        // The frame that takes the trigger shows the clip at time 0, with the bar flat. The step
        // is changed only afterwards, so the long frame starts from this pose.
        Assert.Equal(0f, bar.transform.localScale.y, 4);
        Host.Step = step;
        Frames(8);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Shown"));
        Assert.Equal(1f, bar.transform.localScale.y, 4);
        Assert.Equal(1f, fader.alpha, 4);
    }

    [Fact]
    public void Unscaled_animators_run_while_time_is_stopped()
    {
        var (a, r) = Animated(Window());
        a.updateMode = AnimatorUpdateMode.UnscaledTime;
        // Scaled time now stands still, so only unscaled time can take the animator through Open's
        // 0.5 s and past its event.
        Time.timeScale = 0f;
        Frames(6);
        Assert.Equal("Idle", State(a));
        Assert.Equal(["opening"], r.calls);
    }
}
