/*
 * Drives selection through simulated input: a test selects a button, feeds an axis, key or button
 * into InputFeed, runs frames on the scene's host, and reads what the event system has selected or
 * which clicks were recorded. The constructor lays out five buttons in a cross for every test.
 * Input stays set until it is changed, so Hold is followed by Release wherever a new press has to
 * count as new.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.UI;

/// <summary>Key and game-pad navigation between selectables, and Submit.</summary>
public sealed class NavigationTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the scene exists before the event
    /// system and canvas are made.
    /// </summary>
    private readonly UiScene scene = new();
    private readonly EventSystem events;
    private readonly Canvas canvas;
    private readonly Dictionary<string, Button> buttons = new();
    private readonly List<string> clicks = new();

    //        Top
    // Left  Middle  Right
    //       Bottom
    public NavigationTests()
    {
        events = UiScene.EventSystem();
        canvas = UiScene.Canvas("Canvas");
        // Top is added first, and the test with nothing selected depends on that.
        Add("Top", new Vector2(0f, 300f));
        Add("Left", new Vector2(-300f, 0f));
        Add("Middle", Vector2.zero);
        // Right and Bottom are slightly off the axes, so a move must also find a neighbour that
        // isn't exactly in line.
        Add("Right", new Vector2(300f, 20f));
        Add("Bottom", new Vector2(40f, -300f));
    }

    public void Dispose()
    {
        // InputFeed is static and outlives the scene, so an axis left held would leak into the
        // next test.
        InputFeed.SetAxis("Horizontal", 0f);
        InputFeed.SetAxis("Vertical", 0f);
        scene.Dispose();
    }

    /// <summary>
    /// The click handler records the button's name, so clicks shows which buttons were pressed, in
    /// order and with repeats.
    /// </summary>
    private void Add(string name, Vector2 at)
        => buttons[name] = UiScene.Button(canvas, name, at, new Vector2(150f, 100f), () => clicks.Add(name));

    private string? Selected => events.currentSelectedGameObject?.name;

    /// <summary>
    /// Leaves the axis held on return, so a second call with the same value continues the same
    /// press.
    /// </summary>
    private void Hold(string axis, float value, int frames = 1)
    {
        InputFeed.SetAxis(axis, value);
        scene.Host.Run(frames);
    }

    private void Release()
    {
        InputFeed.SetAxis("Horizontal", 0f);
        InputFeed.SetAxis("Vertical", 0f);
        // One frame has to run with the axes at zero, or the event system wouldn't notice the
        // release.
        scene.Host.Run(1);
    }

    [Theory]
    [InlineData("Middle", "Horizontal", 1f, "Right")]
    [InlineData("Middle", "Horizontal", -1f, "Left")]
    [InlineData("Middle", "Vertical", 1f, "Top")]
    [InlineData("Middle", "Vertical", -1f, "Bottom")]
    [InlineData("Left", "Horizontal", 1f, "Middle")]
    [InlineData("Top", "Vertical", -1f, "Middle")]
    [InlineData("Left", "Horizontal", -1f, "Left")] // nothing further that way
    public void A_move_selects_the_nearest_selectable_in_its_direction(string from, string axis, float value, string expected)
    {
        events.SetSelectedGameObject(buttons[from].gameObject);

        Hold(axis, value);

        Assert.Equal(expected, Selected);
    }

    [Fact]
    public void A_held_direction_moves_once_then_repeats_after_a_delay()
    {
        Add("FarRight", new Vector2(450f, 20f));
        events.SetSelectedGameObject(buttons["Left"].gameObject);

        Hold("Horizontal", 1f, frames: 10);
        Assert.Equal("Middle", Selected);

        // The same press goes on, now 32 frames in total. It has repeated exactly once: Middle to
        // Right, but not yet to FarRight.
        Hold("Horizontal", 1f, frames: 22);
        Assert.Equal("Right", Selected);

        Release();
        // After a release, a single frame is enough to move, as the repeat delay doesn't apply to
        // a new press.
        Hold("Horizontal", 1f);
        Assert.Equal("FarRight", Selected);
    }

    [Fact]
    public void The_arrow_keys_move_too()
    {
        events.SetSelectedGameObject(buttons["Middle"].gameObject);

        InputFeed.SetKey(KeyCode.UpArrow, true);
        scene.Host.Run(1);
        // Let go here because Dispose resets only the axes.
        InputFeed.SetKey(KeyCode.UpArrow, false);

        Assert.Equal("Top", Selected);
    }

    [Fact]
    public void Submit_clicks_the_selected_button_once_per_press()
    {
        events.SetSelectedGameObject(buttons["Middle"].gameObject);
        // Moving to Right first shows that Submit goes to the current selection, not to the button
        // selected at the start.
        Hold("Horizontal", 1f);
        Release();

        InputFeed.SetButton("Submit", true);
        scene.Host.Run(5);
        InputFeed.SetButton("Submit", false);
        scene.Host.Run(1);

        Assert.Equal(new[] { "Right" }, clicks);
    }

    [Fact]
    public void With_nothing_selected_a_move_selects_the_first_element()
    {
        // The direction doesn't matter here: moving down still selects Top, the first button
        // added.
        Hold("Vertical", -1f);
        Assert.Equal("Top", Selected);

        Release();
        events.SetSelectedGameObject(null);
        // An explicit first selection takes precedence over the order in which the buttons were
        // added.
        events.firstSelectedGameObject = buttons["Bottom"].gameObject;
        Hold("Vertical", 1f);
        Assert.Equal("Bottom", Selected);
    }

    [Fact]
    public void Buttons_that_are_not_interactable_or_lie_under_a_window_are_passed_over()
    {
        buttons["Right"].interactable = false;
        events.SetSelectedGameObject(buttons["Middle"].gameObject);
        Hold("Horizontal", 1f);
        Assert.Equal("Middle", Selected);
        Release();

        var popups = UiScene.Canvas("Popups", order: 10);
        // The window spans y from 100 to 500 and covers Top, so moving up from Middle skips Top
        // and lands on Close, which belongs to the window itself.
        var window = UiScene.Image(popups, "Window", new Vector2(0f, 300f), new Vector2(1080f, 400f));
        UiScene.Button(window, "Close", new Vector2(300f, 0f), new Vector2(100f, 100f));
        Hold("Vertical", 1f);
        Assert.Equal("Close", Selected);
    }
}
