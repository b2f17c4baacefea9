/*
 * Drives the map's input with simulated touches and wheel notches and checks what the camera does.
 * The arithmetic in MapGlide is tested directly. The other tests build a StreamWorld, call Unblock
 * so that input is taken, feed pointer frames and then read the camera height and the input's
 * fields. The first Pointer(true) is a press, later ones are moves and Pointer(false) is the
 * release; each call also advances a frame, so the number of moves sets how long a swipe lasts.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.LevelMap;

public sealed class MapInputTests
{
    /// <summary>
    /// One engine step in seconds. Expected camera travel is a speed in units a second times this.
    /// </summary>
    private const float Frame = HeadlessHost.DefaultStep;

    /// <summary>
    /// 320 / 5 = 64 and 480 / 5 = 96. A dpi of zero or below cannot be divided into a useful
    /// distance, so it gives the fixed 50.
    /// </summary>
    [Theory]
    [InlineData(320f, 64f)]
    [InlineData(480f, 96f)]
    [InlineData(0f, 50f)]
    [InlineData(-10f, 50f)]
    public void A_drag_needs_a_fifth_of_the_dpi_in_pixels_or_50_without_one(float dpi, float pixels) =>
        Assert.Equal(pixels, MapGlide.DragThreshold(dpi));

    /// <summary>
    /// The two rows lie either side of the 64 pixels that 320 dpi gives. The row that is no drag at
    /// 60 pixels becomes one on the third pointer frame, when its travel totals 660.
    /// </summary>
    [Theory]
    [InlineData(60f, false)]
    [InlineData(70f, true)]
    public void At_320_dpi_more_than_64_pixels_of_vertical_travel_make_a_drag_that_moves_at_the_drag_speed(float travel, bool drags)
    {
        try
        {
            // The dpi is set before the world starts, so the map's input never runs with another
            // one.
            using var w = new StreamWorld(beforeStart: () => Screen.Profile = new DeviceProfile { Dpi = 320f });
            StreamWorld.Unblock();
            float y0 = StreamWorld.Camera.position.y;

            w.Pointer(true, 540f, 1000f);
            w.Pointer(true, 540f, 1000f - travel);

            Assert.Equal(drags, StreamWorld.Input.moved);
            // Finger down, camera up the map, one frame at 4 units a second.
            Assert.Equal(drags ? y0 + 4f * Frame : y0, StreamWorld.Camera.position.y, 4);
            // However far the finger goes, the drag keeps its speed.
            w.Pointer(true, 540f, 1000f - travel - 600f);
            // After 70 pixels this is the second drag frame, 8 * Frame in all. After 60 it is the
            // first, 4 * Frame, so the extra 600 pixels add no speed in either row.
            Assert.Equal(drags ? y0 + 8f * Frame : y0 + 4f * Frame, StreamWorld.Camera.position.y, 4);
        }
        finally
        {
            // The profile is static and outlives the world, so without this reset later tests
            // would run at 320 dpi.
            Screen.Profile = new DeviceProfile();
        }
    }

    [Fact]
    public void Sideways_travel_never_makes_a_drag_or_a_glide()
    {
        using var w = new StreamWorld();
        StreamWorld.Unblock();
        float y0 = StreamWorld.Camera.position.y;

        w.Pointer(true, 100f, 1000f);
        // x travels 900 pixels while y only alternates between 1040 and 1000, so no move is more
        // than 40 pixels from the start height.
        for (int i = 1; i <= 10; i++) w.Pointer(true, 100f + 90f * i, 1000f + (i % 2) * 40f);
        Assert.False(StreamWorld.Input.moved);
        w.Pointer(false, 1000f, 1000f);
        // Thirty more frames give a wrongly started glide time to show in the camera height.
        w.Run(30);

        Assert.False(StreamWorld.Input._underInertia);
        Assert.Equal(y0, StreamWorld.Camera.position.y);
    }

    [Fact]
    public void A_touch_that_starts_while_a_window_holds_the_screen_is_ignored_with_its_moves_and_end()
    {
        using var w = new StreamWorld();
        StreamWorld.Unblock();
        var input = StreamWorld.Input;
        float y0 = StreamWorld.Camera.position.y;

        // Control is blocked only for the press and is free again before the first move. The 600
        // pixels of travel that follow would otherwise drag, so it is the start of a touch that
        // decides whether its moves and end count.
        input.BlockControl();
        w.Pointer(true, 540f, 1200f);
        input.UnBlockControl();
        Assert.False(input.blockControl);
        for (int i = 1; i <= 10; i++) w.Pointer(true, 540f, 1200f - 60f * i);
        w.Pointer(false, 540f, 500f);
        w.Run(30);

        Assert.Equal(y0, StreamWorld.Camera.position.y);
        Assert.False(input.pressed);
        Assert.False(input._underInertia);
    }

    /// <summary>
    /// 600 pixels in 0.5 seconds are 1200 a second, over 100 gives 12. The sign is dropped, and
    /// 4000 pixels would give 80 but are held at 50.
    /// </summary>
    [Theory]
    [InlineData(600f, 0.5f, 12f)]
    [InlineData(-600f, 0.5f, 12f)]
    [InlineData(4000f, 0.5f, 50f)]
    [InlineData(100f, 1f, 1f)]
    public void A_released_swipe_glides_at_its_pixels_per_second_over_100_at_most_50(float pixels, float seconds, float speed) =>
        Assert.Equal(speed, MapGlide.ReleaseSpeed(pixels, seconds), 4);

    /// <summary>
    /// The speed is velocity * (1 - elapsed / inertiaTime): 12 * (1 - 0.6 / 0.8) = 3. Once elapsed
    /// reaches the glide time the result is false with speed 0, and so it is for a glide time that
    /// is zero, negative or NaN and for a velocity or elapsed time that is not finite.
    /// </summary>
    [Theory]
    [InlineData(12f, 0f, 0.8f, true, 12f)]
    [InlineData(12f, 0.4f, 0.8f, true, 6f)]
    [InlineData(12f, 0.6f, 0.8f, true, 3f)]
    [InlineData(12f, 0.8f, 0.8f, false, 0f)]
    [InlineData(12f, 0.1f, 0f, false, 0f)]
    [InlineData(12f, 0.1f, -1f, false, 0f)]
    [InlineData(12f, 0.1f, float.NaN, false, 0f)]
    [InlineData(float.NaN, 0.1f, 0.8f, false, 0f)]
    [InlineData(12f, float.PositiveInfinity, 0.8f, false, 0f)]
    public void The_glide_falls_linearly_to_zero_and_never_runs_on_unsound_numbers(float velocity, float elapsed, float inertiaTime, bool gliding, float speed)
    {
        Assert.Equal(gliding, MapGlide.Speed(velocity, elapsed, inertiaTime, out float s));
        Assert.Equal(speed, s, 4);
    }

    [Fact]
    public void A_swipe_released_glides_on_up_the_map_and_stops_after_the_glide_time()
    {
        using var w = new StreamWorld();
        StreamWorld.Unblock();
        var input = StreamWorld.Input;

        // 600 pixels down in half a second: 12 units a second when released.
        w.Pointer(true, 540f, 1500f);
        for (int i = 1; i <= 30; i++) w.Pointer(true, 540f, 1500f - 20f * i);
        w.Pointer(false, 540f, 900f);
        Assert.True(input._underInertia);
        // Precision 0 compares after rounding to whole units, so a measured speed of 11.6 would
        // pass too.
        Assert.Equal(12f, input._velocity, 0);
        float released = StreamWorld.Camera.position.y;

        // The glide time in whole frames, plus five spare ones so that the glide has surely ended.
        w.Run((int)(input._inertiaTime / Frame) + 5);

        Assert.False(input._underInertia);
        // Travel of a linear fall from 12 to 0: half of 12 times the glide time, less the frames' rounding.
        float travel = 12f * input._inertiaTime / 2f;
        // Speed is applied frame by frame, so the distance may fall up to a tenth short but not
        // exceed the ideal. A glide time of 0.8 would give 4.8 units and accept 4.32 to 4.8.
        Assert.InRange(StreamWorld.Camera.position.y - released, travel * 0.9f, travel);
    }

    [Fact]
    public void A_glide_time_of_zero_gives_no_glide()
    {
        using var w = new StreamWorld();
        StreamWorld.Unblock();
        var input = StreamWorld.Input;
        // Set before the touch begins, so the release already meets a glide time of zero, for
        // which MapGlide.Speed reports no glide.
        input._inertiaTime = 0f;

        w.Pointer(true, 540f, 1500f);
        for (int i = 1; i <= 10; i++) w.Pointer(true, 540f, 1500f - 40f * i);
        w.Pointer(false, 540f, 1100f);
        // Taken after the release, so the drag's own travel is left out and only a glide could
        // change it.
        float released = StreamWorld.Camera.position.y;
        w.Run(20);

        Assert.False(input._underInertia);
        Assert.Equal(released, StreamWorld.Camera.position.y);
    }

    [Fact]
    public void A_cancelled_touch_lets_its_button_go_and_the_next_touch_is_handled_as_its_own()
    {
        using var w = new StreamWorld();
        StreamWorld.Unblock();
        var input = StreamWorld.Input;
        // Single also checks the setup: it throws unless exactly one active button carries number
        // 1.
        var button = EngineObject.FindObjectsOfType<LevelButton>().Single(b => b.gameObject.activeInHierarchy && b.buttonNumber == 1);
        // The button's place is projected through the input's own camera, so the touch lands on it
        // wherever the map has scrolled.
        var at = input._cam!.WorldToScreenPoint(button.transform.position);

        w.Pointer(true, at.x, at.y);
        Assert.Same(button, input._levelButton);
        // The cancel is only queued here; the frame run next lets the input handle it.
        InputFeed.CancelPointer();
        w.Run(1);

        Assert.False(input.pressed);
        Assert.Null(input._levelButton);
        Assert.False(input._underInertia);
        // The next touch, away from any button, starts a press of its own and its end presses nothing.
        w.Pointer(true, 100f, 300f);
        Assert.Equal(new Vector2(100f, 300f), input.swipeStartPosition);
        Assert.Null(input._levelButton);
        w.Pointer(false, 100f, 300f);
        // Neither the cancelled touch nor the end of the second one may count as a press of the
        // first touch's button.
        Assert.False(button.pressByFinger);
    }

    /// <summary>
    /// Scrolls to the top of the map and back, noting the camera height at each change of the
    /// counter. With n = 6 the counter must peak at 4, with its last rise just past 35, and return
    /// to 1, with its last fall just below 20.
    /// </summary>
    [Theory]
    [InlineData(40)]
    [InlineData(10)]
    public void The_band_counter_stays_between_1_and_n_minus_2_and_asks_for_the_last_tiles_where_it_should(int chestLevel)
    {
        using var w = new StreamWorld(chestLevel: chestLevel);
        StreamWorld.Unblock();
        var input = StreamWorld.Input;
        int n = input.sectorMax;
        // NaN lies outside every range, so the checks at the end fail if the counter never rose or
        // never fell.
        float lastUp = float.NaN, lastDown = float.NaN;
        int highest = 0, lowest = int.MaxValue;

        // -1 goes up the map and has to come first, as the way down starts from the top. The 3000
        // frames only bound the loop.
        foreach (int direction in new[] { -1, 1 })
            for (int frame = 0; frame < 3000; frame++)
            {
                int before = input.cameraInSector;
                // Set again each frame to hold the speed at 7, which limits the overshoot past a
                // band's edge to 7 * Frame, the width of the ranges checked below.
                input.speed = 7f;
                input.Move(direction);
                w.Run(1);
                // Overwritten at each rise, so the height of the last one remains.
                if (input.cameraInSector > before) lastUp = StreamWorld.Camera.position.y;
                if (input.cameraInSector < before) lastDown = StreamWorld.Camera.position.y;
                if (direction == -1) highest = Math.Max(highest, input.cameraInSector);
                else lowest = Math.Min(lowest, input.cameraInSector);
                // A moveState of 0 after a frame means the movement has stopped, which ends this
                // direction. The first frame is exempt.
                if (input.moveState == 0 && frame > 0) break;
                input.moveState = direction;
            }

        Assert.Equal(n - 2, highest);
        Assert.InRange(lastUp, 10f * (n - 3) + 5f, 10f * (n - 3) + 5f + 7f * Frame);
        Assert.Equal(1, lowest);
        Assert.InRange(lastDown, 20f - 7f * Frame, 20f);
    }

    [Fact]
    public void The_wheel_scrolls_through_the_same_movement_and_not_while_blocked()
    {
        using var w = new StreamWorld();
        var input = StreamWorld.Input;
        float y0 = StreamWorld.Camera.position.y;

        // Sent before Unblock, so this notch has to be lost and not held back until control is
        // given.
        InputFeed.AddScroll(new Vector2(0f, 1f));
        w.Run(60);
        Assert.Equal(y0, StreamWorld.Camera.position.y);

        StreamWorld.Unblock();
        for (int i = 0; i < 3; i++)
        {
            InputFeed.AddScroll(new Vector2(0f, 1f));
            w.Run(5);
        }
        // Lets the upward scroll run out before the height is taken; leftover movement would blur
        // the comparison with the notch down.
        w.Run(60);
        Assert.True(StreamWorld.Camera.position.y > y0 + 1f, "three notches up did not scroll up the map");
        float up = StreamWorld.Camera.position.y;

        InputFeed.AddScroll(new Vector2(0f, -1f));
        w.Run(60);
        Assert.True(StreamWorld.Camera.position.y < up, "a notch down did not scroll down");
    }
}
