/*
 * Checks what the life counter shows as lives, timers and endless periods change. Each test
 * creates an EconomyWorld, sets the static state in Storage and builds the counter from its bar
 * template. Changes then go through Storage, the timers or the counter's own button, and the tests
 * read the active flags and texts of its parts.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Economy;

/// <summary>The life counter of the top bar, built from its template: what it shows for each state of the lives.</summary>
public sealed class LifeCounterTests
{
    /// <summary>
    /// Reads the object's own active flag, so a hidden parent does not matter; a missing part
    /// counts as not shown.
    /// </summary>
    private static bool Shown(Component? c) => c != null && c.gameObject.activeSelf;

    [Theory]
    // lives, endless period: count, endless image, countdown, full label, shop button
    [InlineData(0, false, true, false, true, false, true)]
    [InlineData(3, false, true, false, true, false, false)]
    [InlineData(5, false, true, false, false, true, false)]
    // During an endless period: never the count, the full label or the shop button, whatever is stored.
    [InlineData(0, true, false, true, true, false, false)]
    [InlineData(5, true, false, true, true, false, false)]
    public void The_counter_shows_the_lives_the_countdown_or_full_and_the_endless_look(int lives, bool endless,
        bool count, bool endlessImage, bool countdown, bool full, bool button)
    {
        using var w = new EconomyWorld(lives: lives);
        // The flag is inverted: 0 means an endless period is running, 1 means none. It is set
        // before the bar exists, so the counter is built in that state.
        Storage.infinityLife = endless ? 0 : 1;
        var counter = w.Bar<GUILife>(CommonWindows.LifeTop);

        counter.UpdateLifeText();

        Assert.True(counter.main!.activeSelf);
        Assert.Equal(count, Shown(counter.life_text));
        Assert.Equal(endlessImage, counter.endlessImage!.activeSelf);
        Assert.Equal(countdown, Shown(counter.timer_text));
        Assert.Equal(full, Shown(counter.fullImage));
        Assert.Equal(button, Shown(counter._button));
        // The number is checked only where it is visible; under the endless look the text may hold
        // anything.
        if (count) Assert.Equal(lives.ToString(), counter.life_text!.text);
    }

    [Theory]
    [InlineData(1, "00:01")]
    [InlineData(25 * 60, "25:00")]
    [InlineData(2 * 3600 + 5, "2:00:05")]
    public void The_countdown_shows_the_time_to_the_next_life_or_to_the_end_of_the_endless_period(int seconds, string shown)
    {
        using var w = new EconomyWorld(lives: 2);
        var counter = w.Bar<GUILife>(CommonWindows.LifeTop);

        // The extra 0.9 s absorbs the frames run below. For 1 second, 1.9 s are set and 40 frames
        // take about 0.67 s, leaving about 1.23 s, which still shows as 00:01. Without it the text
        // would already be a second lower.
        w.Timers.StartTimer(TimeSpan.FromSeconds(seconds + 0.9), "test", TimerId.Life);
        // The text is refreshed twice a second.
        w.Run(40);

        Assert.Equal(shown, counter.timer_text!.text);
    }

    [Fact]
    public void Every_life_change_refreshes_the_counter_and_plays_its_animation()
    {
        using var w = new EconomyWorld(lives: 1);
        var counter = w.Bar<GUILife>(CommonWindows.LifeTop);

        // The text and the shop button are checked before any frame runs, so the change itself
        // must refresh them; only the animation needs a frame.
        Storage.TakeLife("test");
        Assert.Equal("0", counter.life_text!.text);
        Assert.True(counter._button!.gameObject.activeSelf);
        w.Run();
        Assert.True(counter.anim!.GetCurrentAnimatorStateInfo(0).IsName("got"));

        // From 0 to 5 lives the counter is full, which swaps the shop button for the full label.
        Storage.GiveLife(5);
        Assert.Equal("5", counter.life_text.text);
        Assert.True(counter.fullImage!.gameObject.activeSelf);
        Assert.False(counter._button.gameObject.activeSelf);
    }

    [Fact]
    public void An_endless_period_switches_the_counter_to_its_endless_look_and_its_end_back()
    {
        using var w = new EconomyWorld(lives: 2);
        var counter = w.Bar<GUILife>(CommonWindows.LifeTop);

        w.Storage.AddInfinityLife(3600);
        Assert.True(counter.endlessImage!.activeSelf);
        Assert.False(counter.life_text!.gameObject.activeSelf);
        Assert.Equal(5, Storage.GetLifeBalance());

        // Ends the period directly instead of running an hour of frames. The count returns as 5,
        // not the 2 lives held before the grant.
        w.Storage.CountDownOver();
        Assert.False(counter.endlessImage.activeSelf);
        Assert.Equal("5", counter.life_text.text);
        Assert.True(counter.life_text.gameObject.activeSelf);
    }

    [Fact]
    public void The_shop_button_opens_the_shop_once_until_the_counter_is_unblocked()
    {
        using var w = new EconomyWorld(lives: 0);
        var counter = w.Bar<GUILife>(CommonWindows.LifeTop);

        // Pressed twice without a frame between, so the shop is not open yet and the counter
        // itself must ignore the second press. The queue then holds the shop once.
        counter.ButtonPress();
        counter.ButtonPress();
        Assert.Equal("LifeShop", w.Windows.Queue());

        // The shop blocks the counter while it runs: its button is inert.
        w.Run(60);
        Assert.False(counter._button!.interactable);
        // Closing the shop has to undo both locks, the inert button and the pressed flag, or the
        // shop could not be opened again.
        w.Windows.Close(CommonWindows.LifeShop);
        Assert.True(counter._button.interactable);
        Assert.False(counter.pressed);
    }
}
