/*
 * Drives the UI event system with a simulated pointer and checks which handlers run, in what
 * order, and which elements block those beneath them. xUnit builds a new instance per test, so the
 * scene field resets the engine and the constructor then adds an event system to it. Tests build
 * canvases with the static UiScene helpers and step the pointer with Frame. Results are read after
 * the frames from click counters, a Recorder's event list or EventSystem.current.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.UI;

/// <summary>Pointer events through the whole frame: the input feed, the event system's hit test and the handlers.</summary>
public sealed class PointerEventTests : IDisposable
{
    /// <summary>
    /// The centre of the 1080 by 1920 screen, where an element at anchored position zero on a
    /// canvas sits.
    /// </summary>
    private static readonly Vector2 Inside = new(540f, 960f);
    /// <summary>
    /// 660 pixels below the centre, so a 200-unit square at the centre, spanning 860 to 1060 in y,
    /// is missed. Outside - Inside = (0, -660) is the anchored position that puts an element here.
    /// </summary>
    private static readonly Vector2 Outside = new(540f, 300f);

    private readonly UiScene scene = new();

    /// <summary>
    /// Runs after the field initialiser, so the event system lands in the freshly reset engine.
    /// </summary>
    public PointerEventTests() => UiScene.EventSystem();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Feeds one pointer state and runs one frame. A press or release is a change of down between
    /// two calls, so a click takes at least two.
    /// </summary>
    private void Frame(bool down, Vector2 at)
    {
        InputFeed.SetPointer(down, at);
        scene.Host.Run(1);
    }

    /// <summary>Writes down every pointer event its object gets.</summary>
    private sealed class Recorder : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public readonly List<string> events = new();

        public void OnPointerEnter(PointerEventData eventData) => events.Add("enter");
        public void OnPointerExit(PointerEventData eventData) => events.Add("exit");
        public void OnPointerDown(PointerEventData eventData) => events.Add("down");
        public void OnPointerUp(PointerEventData eventData) => events.Add("up");
        public void OnPointerClick(PointerEventData eventData) => events.Add("click");
    }

    /// <summary>
    /// What counts is where the press began and where it ended, so leaving and returning while held
    /// still clicks. Repeated in-down steps are one held press: the last path has two releases and
    /// gives two clicks.
    /// </summary>
    [Theory]
    [InlineData("in-down in-up", 1)]
    [InlineData("in-down out-down out-up", 0)]
    [InlineData("in-down out-down in-down in-up", 1)]
    [InlineData("out-down in-down in-up", 0)]
    [InlineData("in-down in-down in-up in-down in-up", 2)]
    public void A_click_needs_the_release_over_the_pressed_button(string path, int clicks)
    {
        var canvas = UiScene.Canvas("Canvas");
        int clicked = 0;
        UiScene.Button(canvas, "Play", Vector2.zero, new Vector2(200f, 200f), () => clicked++);

        // Starts with the pointer up and off the button, so the first step of the path is a real
        // change of state.
        Frame(false, Outside);
        foreach (var step in path.Split(' '))
        {
            var parts = step.Split('-');
            Frame(parts[1] == "down", parts[0] == "in" ? Inside : Outside);
        }

        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void Leaving_while_pressed_sends_exit_and_the_up_still_goes_to_the_pressed_element()
    {
        var canvas = UiScene.Canvas("Canvas");
        var booster = UiScene.Image(canvas, "Booster", Vector2.zero, new Vector2(200f, 200f));
        var recorder = booster.gameObject.AddComponent<Recorder>();
        // Lies under Outside, so the drag enters it. It gets no up or click, because the press
        // belongs to the booster.
        var other = UiScene.Image(canvas, "Other", Outside - Inside, new Vector2(200f, 200f)).gameObject.AddComponent<Recorder>();

        Frame(false, Inside);
        Frame(true, Inside);
        Frame(true, Outside);
        Frame(false, Outside);

        Assert.Equal(new[] { "enter", "down", "exit", "up" }, recorder.events);
        Assert.Equal(new[] { "enter" }, other.events);
    }

    [Fact]
    public void Event_trigger_entries_run_for_their_events_and_a_child_without_handlers_passes_them_up()
    {
        var canvas = UiScene.Canvas("Canvas");
        var card = UiScene.Image(canvas, "Card", Vector2.zero, new Vector2(300f, 300f));
        var trigger = card.gameObject.AddComponent<EventTrigger>();
        var log = new List<string>();
        // The foreach variable is new on each pass, so each listener logs its own type.
        foreach (var type in new[] { EventTriggerType.PointerDown, EventTriggerType.PointerUp, EventTriggerType.PointerExit, EventTriggerType.PointerClick })
            trigger.Get(type).AddListener(() => log.Add(type.ToString()));
        // Covers the card's centre and takes the hit. It has no handlers, so the events must climb
        // to the trigger on the card.
        UiScene.Image(card, "Icon", Vector2.zero, new Vector2(100f, 100f));

        Frame(true, Inside);
        Frame(false, Inside);
        // Leaving comes a frame after the release, which puts the exit behind the click in the
        // log.
        Frame(false, Outside);

        Assert.Equal(new[] { "PointerDown", "PointerUp", "PointerClick", "PointerExit" }, log);
    }

    [Fact]
    public void A_blocking_panel_stops_clicks_to_what_lies_below_until_it_stops_blocking()
    {
        var main = UiScene.Canvas("Main");
        int clicked = 0;
        UiScene.Button(main, "Play", Vector2.zero, new Vector2(200f, 200f), () => clicked++);
        var popups = UiScene.Canvas("Popups", order: 10);
        // The size is an offset from the anchored area: zero with anchors from (0, 0) to (1, 1)
        // makes the panel exactly as large as its canvas.
        var blocker = UiScene.Image(popups, "Blocker", Vector2.zero, new Vector2(0f, 0f));
        blocker.rectTransform.anchorMin = Vector2.zero;
        blocker.rectTransform.anchorMax = Vector2.one;
        // A fully transparent image must still stop the pointer.
        blocker.color = Color.clear;

        Frame(true, Inside);
        Frame(false, Inside);
        Assert.Equal(0, clicked);

        // The blocker stays in place and active; only its group's flag changes, and the same press
        // and release now reach the button on Main.
        blocker.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        Frame(true, Inside);
        Frame(false, Inside);
        Assert.Equal(1, clicked);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("group")]
    public void A_button_that_is_not_interactable_gets_no_click_but_still_blocks(string how)
    {
        var canvas = UiScene.Canvas("Canvas");
        int below = 0, clicked = 0;
        UiScene.Button(canvas, "Below", Vector2.zero, new Vector2(200f, 200f), () => below++);
        // Same place and size as Below but added later, so it lies on top and takes the hit.
        var button = UiScene.Button(canvas, "Buy", Vector2.zero, new Vector2(200f, 200f), () => clicked++);
        if (how == "button") button.interactable = false;
        else
        {
            var holder = UiScene.Element(canvas, "Shop", Vector2.zero, new Vector2(400f, 400f));
            holder.gameObject.AddComponent<CanvasGroup>().interactable = false;
            // Passing false keeps the local layout, and the holder is centred too, so the button
            // stays under Inside. Its own interactable flag is not touched here, so IsInteractable
            // has to take the group into account.
            button.transform.SetParent(holder.transform, false);
        }

        Frame(true, Inside);
        Frame(false, Inside);

        Assert.Equal(0, clicked);
        Assert.Equal(0, below);
        Assert.False(button.IsInteractable());
    }

    [Fact]
    public void The_overlay_takes_the_click_over_a_camera_canvas_beneath_it()
    {
        var cam = UiScene.Camera("Main Camera", new Vector3(0f, 0f, -10f));
        var board = UiScene.Canvas("Board", RenderMode.ScreenSpaceCamera, cam, order: 50);
        int boardClicks = 0, overlayClicks = 0;
        UiScene.Button(board, "BoardButton", Vector2.zero, new Vector2(200f, 200f), () => boardClicks++);
        // Uses the default order 0 against the board's 50, so the overlay has to win by its render
        // mode and not by sorting order.
        var overlay = UiScene.Canvas("Overlay");
        UiScene.Button(overlay, "OverlayButton", Vector2.zero, new Vector2(200f, 200f), () => overlayClicks++);

        Frame(true, Inside);
        Frame(false, Inside);

        Assert.Equal((0, 1), (boardClicks, overlayClicks));
    }

    /// <summary>A game component that asks, in its own Update, whether the pointer is on the UI.</summary>
    private sealed class BoardInput : Behaviour
    {
        public readonly List<bool> overUi = new();

        protected override void Update() => overUi.Add(EventSystem.current!.IsPointerOverGameObject());
    }

    /// <summary>
    /// The event system must update before the game components in the same frame. If BoardInput saw
    /// the previous frame's result, the true would land in the third entry instead of the second.
    /// </summary>
    [Fact]
    public void Game_components_see_the_frames_UI_result_in_their_Update()
    {
        var canvas = UiScene.Canvas("Canvas");
        UiScene.Image(canvas, "Panel", Vector2.zero, new Vector2(200f, 200f));
        var board = new GameObject("Board").AddComponent<BoardInput>();

        Frame(true, Outside);
        Frame(true, Inside);
        Frame(false, Outside);

        Assert.Equal(new[] { false, true, false }, board.overUi);
    }

    [Fact]
    public void A_cancelled_touch_releases_without_a_click()
    {
        var canvas = UiScene.Canvas("Canvas");
        int clicked = 0;
        var button = UiScene.Button(canvas, "Play", Vector2.zero, new Vector2(200f, 200f), () => clicked++);
        var recorder = button.gameObject.AddComponent<Recorder>();

        Frame(true, Inside);
        // Replaces the usual release: the pressed element still gets its up, but no click,
        // although the pointer never left it.
        InputFeed.CancelPointer();
        scene.Host.Run(1);

        Assert.Equal(0, clicked);
        Assert.Equal(new[] { "enter", "down", "up" }, recorder.events);
    }

    [Fact]
    public void Pressing_a_button_selects_it_and_pressing_nothing_selectable_drops_the_selection()
    {
        var canvas = UiScene.Canvas("Canvas");
        var button = UiScene.Button(canvas, "Play", Vector2.zero, new Vector2(200f, 200f));
        // Has a graphic but no selectable component, so pressing it is a hit that must still clear
        // the selection.
        UiScene.Image(canvas, "Backdrop", Outside - Inside, new Vector2(200f, 200f));

        Frame(true, Inside);
        Frame(false, Inside);
        Assert.Same(button.gameObject, EventSystem.current!.currentSelectedGameObject);

        Frame(true, Outside);
        // Checked while the pointer is still down: the press itself drops the selection, without
        // waiting for the release.
        Assert.Null(EventSystem.current.currentSelectedGameObject);
    }

    [Fact]
    public void Steady_frames_with_the_pointer_held_over_a_window_allocate_nothing_in_the_event_system()
    {
        var canvas = UiScene.Canvas("Canvas");
        var window = UiScene.Image(canvas, "Window", Vector2.zero, new Vector2(800f, 800f));
        window.gameObject.AddComponent<EventTrigger>().Get(EventTriggerType.PointerDown).AddListener(() => { });
        // Items sit at y = -300 to 240 in steps of 60. Item5 is at y = 0 and spans -25 to 25, so
        // the pointer rests on a button inside the window.
        for (int i = 0; i < 10; i++) UiScene.Button(window, "Item" + i, new Vector2(0f, i * 60f - 300f), new Vector2(600f, 50f));
        var events = EventSystem.current!;

        // The press and a one-pixel move happen before measuring, so first-use allocations are not
        // counted.
        Frame(true, Inside);
        Frame(true, Inside + new Vector2(1f, 1f));
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Calls the event system's update directly, so allocations of the rest of the frame stay
        // out of the figure.
        for (int i = 0; i < 10; i++) events.CallUpdate();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        // Shows that the pointer was still hitting the UI, so the zero does not come from an empty
        // hit test.
        Assert.True(events.IsPointerOverGameObject());
    }
}
