/*
 * Exercises LevelButton on a MapRunWorld: its look, the press that selects a level, and the link
 * between a button and its entry in Levels.levels. A press needs two signals, in either order: the
 * lifted finger through ButtonPress and the end of the press animation. StartLevelEventMethod
 * tells the tests that a level was selected. Switching the object off and on and then calling
 * SetVariables plays the part of a pooled button that returns for another level. StandAt comes
 * before Button, since the helper returns a button whose lock is already decided.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.LevelMap;

/// <summary>The level button: its look, its stars, its two-phase press, and what a recycled one keeps.</summary>
public sealed class LevelButtonTests : IDisposable
{
    private readonly MapRunWorld w = new();

    public void Dispose() => w.Dispose();

    private LevelButton Button(int level, bool hard = false)
    {
        // Replaces the whole list before the button exists, so this level alone is hard when the
        // button is set up.
        if (hard) w.Levels.hard = new[] { level };
        var button = w.Button(level, new Vector3(1f, 3f, 0f));
        // Distinct pictures, so the look can be told apart without the atlases.
        button.spriteNormal = Picture("normal");
        button.spriteHard = Picture("hard");
        button.spriteChest = Picture("chest");
        // The button chose a picture while it was set up; this makes it choose again from the
        // three new ones, with its lock unchanged.
        button.SetSprite(button.unlocked);
        return button;
    }

    private static Sprite Picture(string name)
    {
        var sprite = Sprite.Create(Texture2D.whiteTexture, new Rect(0f, 0f, 1f, 1f), new Vector2(0.5f, 0.5f));
        sprite.name = name;
        return sprite;
    }

    /// <summary>
    /// With the frontier at 5, level 3 is open and opaque, while level 7 is locked, half
    /// transparent and without its number. The hard mark changes only the picture.
    /// </summary>
    [Theory]
    // frontier, level, hard -> unlocked, sprite, number shown, opacity
    [InlineData(5, 3, false, true, "normal", true, 1f)]
    [InlineData(5, 7, false, false, "normal", false, 0.5f)]
    [InlineData(5, 4, true, true, "hard", true, 1f)]
    [InlineData(5, 9, true, false, "hard", false, 0.5f)]
    [InlineData(5, MapRunWorld.ChestLevel, false, false, "chest", false, 0.5f)]
    public void The_look_follows_the_lock_the_hard_mark_and_the_chest(int frontier, int level, bool hard, bool unlocked, string sprite, bool number, float alpha)
    {
        w.StandAt(frontier);
        var button = Button(level, hard);

        Assert.Equal(unlocked, button.unlocked);
        Assert.Equal(sprite, button._spriteRenderer!.sprite!.name);
        Assert.Same(button._spriteRenderer.sprite, button._spriteRendererAdd!.sprite);
        Assert.Equal(number, button._textMesh!.gameObject.activeSelf);
        Assert.Equal(alpha, button._spriteRenderer.color.a);
        // The text is set even while its object is hidden, so a locked button still carries its
        // number.
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), button._textMesh.text);
    }

    [Fact]
    public void A_button_shows_the_saved_stars_and_a_recycled_one_keeps_none_of_them()
    {
        w.StandAt(6);
        // The gap in the middle shows that each flag drives the star of its own index, which a
        // mere count of stars would not.
        w.Levels.levels[3].stars = new[] { true, false, true };
        var button = Button(3);
        Assert.Equal(new[] { true, false, true }, button.stars.Select(s => s!.activeSelf));

        button.gameObject.SetActive(false);
        button.gameObject.SetActive(true);
        // No stars were saved for level 4, so a star still active here would be left over from
        // level 3.
        button.SetVariables("4");

        Assert.All(button.stars, s => Assert.False(s!.activeSelf));
    }

    [Theory]
    // the finger is lifted before or after the press animation ends; the level is selected once both happened
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_selects_the_level_only_once_the_press_animation_has_ended_and_the_finger_is_up(bool liftFirst)
    {
        w.StandAt(4);
        MapGUI.current!.startlevel = false;
        var button = Button(2);
        int selected = 0;
        MapGUI.StartLevelEventMethod += () => selected++;

        button.ButtonStartPress();
        if (liftFirst) button.ButtonPress();
        w.Host.Run(2);
        // Neither case has both signals yet: either the animation is still running, or the finger
        // is also still down.
        Assert.Equal(0, selected);
        Assert.True(w.Host.RunUntil(() => button.pressedAnimationEnded, 60), "the press animation did not report its end");
        // With the finger down, the ended animation alone must not select; the lift that follows
        // does.
        if (!liftFirst)
        {
            w.Host.Run(2);
            Assert.Equal(0, selected);
            button.ButtonPress();
        }
        w.Host.Run(2);

        Assert.Equal(1, selected);
        Assert.True(MapGUI.current.startlevel);
        Assert.Equal(2, w.Levels.GetActiveLevel().level);
        Assert.False(button.pressByFinger);
    }

    [Fact]
    public void Scrolling_after_the_touch_cancels_the_press()
    {
        w.StandAt(4);
        var button = Button(2);
        int selected = 0;
        MapGUI.StartLevelEventMethod += () => selected++;

        button.ButtonStartPress();
        // Returning to the normal state between touch and lift drops the press, so the later
        // ButtonPress has nothing to complete. The sixty frames leave time for an animation to end
        // and a late selection to show.
        button.ButtonNormalState();
        button.ButtonPress();
        w.Host.Run(60);

        Assert.Equal(0, selected);
    }

    [Fact]
    public void A_locked_button_ignores_its_press_and_says_so()
    {
        w.StandAt(2);
        var button = Button(6);
        int selected = 0;
        MapGUI.StartLevelEventMethod += () => selected++;

        button.ButtonStartPress();
        // Called by hand in place of the animation's end, so both signals are given and only the
        // lock keeps the level from being selected.
        button.PressedStateFinish();
        button.ButtonPress();
        w.Host.Run(5);

        Assert.Equal(0, selected);
        Assert.Contains(w.LogLines, l => l.EndsWith("6 Level locked or not ready yet"));
    }

    [Fact]
    public void A_recycled_button_is_not_unlocked_through_the_level_it_showed_before()
    {
        w.StandAt(5);
        var button = Button(6);
        // The entry points back at its button, and UnlockLevel reaches the button through it.
        // Unless the link to level 6 is dropped on recycling, unlocking 6 would open a button that
        // now shows 12.
        Assert.Same(button, w.Levels.levels[6].levelButton);

        // The tile goes; the pooled button comes back showing level 12.
        button.gameObject.SetActive(false);
        button.gameObject.SetActive(true);
        button.SetVariables("12");
        w.Levels.UnlockLevel(6);

        Assert.False(button.unlocked);
        Assert.Null(w.Levels.levels[6].levelButton);
        Assert.Same(button, w.Levels.levels[12].levelButton);
    }

    [Fact]
    public void A_recycled_button_lets_go_only_of_an_entry_that_still_names_it()
    {
        w.StandAt(5);
        var old = Button(6);
        var fresh = Button(6);

        // The second button has taken over entry 6. Switching off the first must not clear the
        // entry, or the live button would miss its unlock and the level its known position.
        old.gameObject.SetActive(false);

        Assert.Same(fresh, w.Levels.levels[6].levelButton);
        Assert.True(w.Levels.levels[6].worldPosKnown);
    }
}
