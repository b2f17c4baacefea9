using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>What a dragged thing (the piece, a wand) answers to the shared touch handling of <see cref="TouchDrag"/>.</summary>
public interface ITouchDrag
{
    /// <summary>Flying home after a release that placed nothing.</summary>
    bool FlyingHome { get; }

    /// <summary>No touch is taken (a window, the level's end, a locked wand).</summary>
    bool TouchLocked { get; }

    bool Dragging { get; }

    /// <summary>One frame of the flight home.</summary>
    void FlyHomeStep();

    /// <summary>A touch began at <paramref name="screen"/>; <paramref name="duringFlight"/> when the thing was flying home.</summary>
    void Grab(Vector2 screen, bool duringFlight);

    /// <summary>The held touch moved to <paramref name="world"/>.</summary>
    void DragTo(Vector3 world);

    /// <summary>The touch ended or was cancelled.</summary>
    void Release();
}

/// <summary>The touch handling both drags share: one frame of the touch's phases, the flight home and the screen-to-world point.</summary>
public static class TouchDrag
{
    /// <summary>One frame: while flying home, the flight goes on and a new touch may catch it; else the first touch's phase.</summary>
    public static void Step(ITouchDrag drag)
    {
        if (drag.FlyingHome)
        {
            drag.FlyHomeStep();
            if (Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Began) drag.Grab(Input.GetTouch(0).position, true);
            return;
        }
        if (drag.TouchLocked || Input.touchCount == 0) return;
        var touch = Input.GetTouch(0);
        switch (touch.phase)
        {
            case TouchPhase.Began:
                drag.Grab(touch.position, false);
                break;
            case TouchPhase.Moved:
                if (drag.Dragging) drag.DragTo(WorldPoint(touch.position));
                break;
            case TouchPhase.Ended or TouchPhase.Canceled:
                drag.Release();
                break;
        }
    }

    /// <summary>
    /// Moves <paramref name="root"/> along the eased flight from <paramref name="from"/> home by one frame;
    /// true on the frame the flight ends, with the root at home.
    /// </summary>
    public static bool FlyHome(Transform root, ref float elapsed, float duration, Vector3 from, Vector3 home)
    {
        elapsed += Time.deltaTime;
        root.position = Vector3.Lerp(from, home, BlockDragCenter.Smootherstep(elapsed / duration));
        if (elapsed <= duration) return false;
        root.position = home;
        return true;
    }

    /// <summary>The world point under a screen point, through the main camera (the point itself without one).</summary>
    public static Vector3 WorldPoint(Vector2 screen)
    {
        var cam = Camera.main;
        return cam != null ? cam.ScreenToWorldPoint(new Vector3(screen.x, screen.y, 0f)) : new Vector3(screen.x, screen.y, 0f);
    }
}
