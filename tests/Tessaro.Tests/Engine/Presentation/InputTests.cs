/*
 * Feeds raw input through InputFeed and reads the result back through Input, one headless frame at
 * a time. Tests feed first, then run a frame, then assert, because a feed becomes visible when the
 * next frame consumes it. Edges such as Began, button down and key up last a single frame, while
 * held state persists until a release is fed. Pointer sequences go through PhasesOver, which turns
 * a row of feeds into a row of touch phases. Keys, axes, named buttons and scroll are fed and read
 * directly.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Presentation;

public sealed class InputTests : PresentationFixture
{
    private static readonly Vector2 A = new(100f, 200f);
    private static readonly Vector2 B = new(150f, 260f);

    /// <summary>The touch phase of each frame, or "-" when there is no touch.</summary>
    private string[] PhasesOver(params Action[] feeds)
    {
        // The phase is read after the frame, so entry n shows what feed n led to. A frame without
        // new input still needs an entry of its own, which is what Nothing supplies.
        var seen = new List<string>();
        foreach (var feed in feeds)
        {
            feed();
            Frame();
            seen.Add(Input.touchCount == 0 ? "-" : Input.GetTouch(0).phase.ToString());
        }
        return seen.ToArray();
    }

    /// <summary>
    /// Returns a delegate instead of feeding at once, so PhasesOver can run it right before the
    /// frame it belongs to. Calling InputFeed here would put every event ahead of the first frame.
    /// </summary>
    private static Action Press(Vector2 at) => () => InputFeed.SetPointer(true, at);
    private static Action Release(Vector2 at) => () => InputFeed.SetPointer(false, at);
    private static readonly Action Nothing = () => { };

    [Fact]
    public void A_fed_mouse_goes_through_began_moved_stationary_ended()
    {
        // Press(B) while already held counts as a move from A to B, not as a second press. The
        // touch is still counted in its Ended frame and disappears in the one after.
        var phases = PhasesOver(Nothing, Press(A), Press(B), Nothing, Release(B), Nothing);
        Assert.Equal(["-", "Began", "Moved", "Stationary", "Ended", "-"], phases);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_still_begins_and_then_ends()
    {
        // Both events arrive before the first frame, yet the release has to wait for the second.
        // If they cancelled out, a quick tap would be lost.
        var phases = PhasesOver(() => { InputFeed.SetPointer(true, A); InputFeed.SetPointer(false, A); }, Nothing, Nothing);
        Assert.Equal(["Began", "Ended", "-"], phases);
    }

    [Fact]
    public void Cancelling_reports_canceled_once_and_a_new_press_begins_afresh()
    {
        // The second press lands on the same point as the first. It must still report Began, which
        // shows that the cancel dropped the old touch instead of leaving it to continue as
        // Stationary.
        var phases = PhasesOver(Press(A), InputFeed.CancelPointer, Nothing, Press(A), Nothing);
        Assert.Equal(["Began", "Canceled", "-", "Began", "Stationary"], phases);
    }

    [Fact]
    public void The_touch_carries_finger_zero_its_position_and_the_move_since_last_frame()
    {
        InputFeed.SetPointer(true, A);
        Frame();
        InputFeed.SetPointer(true, B);
        Frame();
        var t = Input.GetTouch(0);
        Assert.Equal(0, t.fingerId);
        Assert.Equal(B, t.position);
        // The delta is B - A = (50, 60), measured between the positions of two consecutive frames.
        Assert.Equal(B - A, t.deltaPosition);
        Assert.Equal(new Vector3(B.x, B.y, 0f), Input.mousePosition);
    }

    [Fact]
    public void Mouse_button_edges_follow_the_touch()
    {
        InputFeed.SetPointer(true, A);
        Frame();
        Assert.True(Input.GetMouseButtonDown(0) && Input.GetMouseButton(0));
        // Nothing is fed for this frame, so the down edge expires while the button stays held.
        Frame();
        Assert.False(Input.GetMouseButtonDown(0));
        Assert.True(Input.GetMouseButton(0));
        InputFeed.SetPointer(false, A);
        Frame();
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.False(Input.GetMouseButton(0));
    }

    [Fact]
    public void A_key_is_down_only_in_the_frame_it_went_down()
    {
        InputFeed.SetKey(KeyCode.Escape, true);
        Frame();
        Assert.True(Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Input.anyKeyDown);
        Frame();
        Assert.False(Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Input.GetKey(KeyCode.Escape));
        InputFeed.SetKey(KeyCode.Escape, false);
        Frame();
        Assert.True(Input.GetKeyUp(KeyCode.Escape));
        Assert.False(Input.GetKey(KeyCode.Escape));
        // Frames without any key fed clear what the last one set, and keep it clear.
        for (int i = 0; i < 3; i++)
        {
            Frame();
            Assert.False(Input.GetKeyUp(KeyCode.Escape));
            Assert.False(Input.anyKey || Input.anyKeyDown);
        }
        // A tap between two frames is down and held for one frame, then up.
        InputFeed.SetKey(KeyCode.Space, true);
        InputFeed.SetKey(KeyCode.Space, false);
        Frame();
        // Unlike the pointer tap, which spreads over two frames, a key tap reports down, held and
        // up together in one frame. The next frame clears all three.
        Assert.True(Input.GetKeyDown(KeyCode.Space) && Input.GetKey(KeyCode.Space) && Input.GetKeyUp(KeyCode.Space));
        Frame();
        Assert.False(Input.GetKeyDown(KeyCode.Space) || Input.GetKey(KeyCode.Space) || Input.GetKeyUp(KeyCode.Space));
    }

    [Fact]
    public void Every_component_sees_the_same_key_down_during_its_frame()
    {
        var probe = new GameObject("probe").AddComponent<KeyProbe>();
        InputFeed.SetKey(KeyCode.Space, true);
        // The key is never released, so the two false entries show the edge expiring and not the
        // key going up.
        Frames(3);
        Assert.Equal([true, false, false], probe.downs);
    }

    private sealed class KeyProbe : Behaviour
    {
        public readonly List<bool> downs = new();

        protected override void Update() => downs.Add(Input.GetKeyDown(KeyCode.Space));
    }

    [Theory]
    [InlineData(KeyCode.Return, "Submit")]
    [InlineData(KeyCode.JoystickButton0, "Submit")]
    [InlineData(KeyCode.Escape, "Cancel")]
    [InlineData(KeyCode.JoystickButton1, "Cancel")]
    public void Keys_and_pad_buttons_press_their_named_button(KeyCode key, string button)
    {
        InputFeed.SetKey(key, true);
        Frame();
        Assert.True(Input.GetButtonDown(button));
        Assert.True(Input.GetButton(button));
        // A frame without a feed ends the down edge before the release is fed.
        Frame();
        Assert.False(Input.GetButtonDown(button));
        InputFeed.SetKey(key, false);
        Frame();
        Assert.True(Input.GetButtonUp(button));
    }

    [Theory]
    [InlineData(KeyCode.LeftArrow, "Horizontal", -1f)]
    [InlineData(KeyCode.D, "Horizontal", 1f)]
    [InlineData(KeyCode.UpArrow, "Vertical", 1f)]
    [InlineData(KeyCode.S, "Vertical", -1f)]
    public void Keys_drive_the_axes(KeyCode key, string axis, float expected)
    {
        // A single key is held on a fresh engine, so nothing else contributes to the axis and the
        // full -1 or 1 comes from this key.
        InputFeed.SetKey(key, true);
        Frame();
        Assert.Equal(expected, Input.GetAxisRaw(axis));
    }

    [Fact]
    public void A_fed_stick_adds_to_its_axis_and_unknown_names_are_an_error()
    {
        InputFeed.SetAxis("Horizontal", 0.3f);
        Frame();
        Assert.Equal(0.3f, Input.GetAxis("Horizontal"), 5);
        // The same 0.3 reads as a full 1 here, so the raw axis reports direction, not the amount
        // of tilt.
        Assert.Equal(1f, Input.GetAxisRaw("Horizontal"));
        // A misspelt name throws instead of reading as not pressed.
        Assert.Throws<ArgumentException>(() => Input.GetButton("NoSuchButton"));
    }

    [Fact]
    public void A_fed_named_button_is_down_for_one_frame()
    {
        InputFeed.SetButton("Pause", true);
        Frame();
        Assert.True(Input.GetButtonDown("Pause"));
        Frame();
        Assert.False(Input.GetButtonDown("Pause"));
        Assert.True(Input.GetButton("Pause"));
    }

    [Fact]
    public void The_wheel_reports_what_scrolled_since_the_last_frame()
    {
        InputFeed.AddScroll(new Vector2(0f, 1f));
        // Scroll fed before one frame adds up, 1 + 2 = 3, where a later pointer position would
        // replace the earlier one.
        InputFeed.AddScroll(new Vector2(0f, 2f));
        Frame();
        Assert.Equal(new Vector2(0f, 3f), Input.mouseScrollDelta);
        Frame();
        Assert.Equal(Vector2.zero, Input.mouseScrollDelta);
    }

    [Fact]
    public void A_new_engine_starts_with_nothing_held()
    {
        InputFeed.SetKey(KeyCode.A, true);
        InputFeed.SetPointer(true, A);
        Frame();
        // The key and the touch are live when the reset happens. Host was built before it, so a
        // new host runs the frame that the assertions read.
        HeadlessHost.Reset();
        new HeadlessHost { Step = Step }.Run(1);
        Assert.False(Input.GetKey(KeyCode.A));
        Assert.Equal(0, Input.touchCount);
    }
}
