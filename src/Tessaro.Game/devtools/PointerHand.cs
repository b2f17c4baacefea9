using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Moves the pointer as a player's mouse would, one step a frame through <see cref="InputFeed"/>: a press,
/// moves towards a target that may shift while the hand travels (a lifted piece, a wand's tip), a release.
/// </summary>
public sealed class PointerHand
{
    /// <summary>Frames a drag takes from its press to its release, about a fifth of a second.</summary>
    public const int DragFrames = 12;

    private readonly Queue<Func<(bool down, Vector2 at)>> steps = new();

    /// <summary>True while a gesture is still being played.</summary>
    public bool Busy => steps.Count > 0;

    /// <summary>Feeds the next step of the gesture; call once a frame.</summary>
    public void Step()
    {
        if (steps.Count == 0) return;
        var (down, at) = steps.Dequeue()();
        InputFeed.SetPointer(down, at);
    }

    /// <summary>Press at <paramref name="from"/>, move so that <paramref name="aim"/> (the pointer's place for the target, asked again each frame) is reached, release there.</summary>
    public void Drag(Vector2 from, Func<Vector2> aim)
    {
        steps.Enqueue(() => (true, from));
        for (int i = 1; i <= DragFrames; i++)
        {
            float t = Math.Min(1f, i / (DragFrames - 2f));
            steps.Enqueue(() => (true, Vector2.Lerp(from, aim(), t)));
        }
        steps.Enqueue(() =>
        {
            var to = aim();
            // The gestures in the log let a window check replay a known play with a real mouse.
            Log.Info(FormattableString.Invariant($"PointerHand:: drag {from.x:0},{from.y:0} to {to.x:0},{to.y:0}"));
            return (false, to);
        });
    }

    /// <summary>A click: press and release on the same point, a frame apart.</summary>
    public void Click(Vector2 at)
    {
        steps.Enqueue(() => (true, at));
        steps.Enqueue(() => (false, at));
    }

    /// <summary>Where a world point is on the screen, through the main camera.</summary>
    public static Vector2 Screen(Vector3 world)
    {
        var cam = Camera.main;
        if (cam == null) return new Vector2(world.x, world.y);
        var p = cam.WorldToScreenPoint(world);
        return new Vector2(p.x, p.y);
    }

    /// <summary>Where a UI element's centre is on the screen, through its canvas's camera (none for an overlay).</summary>
    public static Vector2 Screen(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        var canvas = rt.GetComponentInParent<Canvas>();
        var root = canvas != null ? canvas.rootCanvas : null;
        var cam = root == null || root.renderMode == RenderMode.ScreenSpaceOverlay ? null : root.worldCamera;
        return RectTransformUtility.WorldToScreenPoint(cam, centre);
    }
}
