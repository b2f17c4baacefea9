namespace Tessaro.Engine;

/// <summary>
/// Finding the next selectable for a move, on the screen: from the edge of this element's screen
/// rectangle in the direction of the move, the candidate that is most in line and nearest wins.
/// Only candidates the pointer could reach count (on the screen and not covered), so a window's
/// buttons are not left for the ones under its blocking panel.
/// </summary>
public partial class Selectable
{
    private static readonly Vector3[] corners = new Vector3[4];
    private static readonly List<RaycastResult> scratch = new();

    public Selectable? FindSelectableOnLeft() => Next(Navigation.Mode.Horizontal, navigation.selectOnLeft, Vector2.left);
    public Selectable? FindSelectableOnRight() => Next(Navigation.Mode.Horizontal, navigation.selectOnRight, Vector2.right);
    public Selectable? FindSelectableOnUp() => Next(Navigation.Mode.Vertical, navigation.selectOnUp, Vector2.up);
    public Selectable? FindSelectableOnDown() => Next(Navigation.Mode.Vertical, navigation.selectOnDown, Vector2.down);

    private Selectable? Next(Navigation.Mode axis, Selectable? explicitNext, Vector2 direction)
    {
        var nav = navigation;
        if (nav.mode == Navigation.Mode.Explicit) return explicitNext == null ? null : explicitNext;
        if ((nav.mode & axis) == 0) return null;
        return FindSelectable(direction);
    }

    /// <summary>The best selectable in a screen direction from this one, or none.</summary>
    public Selectable? FindSelectable(Vector2 direction)
    {
        if (!ScreenRect(out var mine) || direction.sqrMagnitude == 0f) return null;
        var dir = direction.normalized;
        var origin = mine.center + new Vector2(dir.x * mine.width * 0.5f, dir.y * mine.height * 0.5f);
        Selectable? best = null;
        float bestScore = float.NegativeInfinity;
        for (int i = 0; i < all.Count; i++)
        {
            var s = all[i];
            if (ReferenceEquals(s, this) || !s.CanBeNavigatedTo() || !s.ScreenRect(out var r)) continue;
            var v = r.center - origin;
            float along = Vector2.Dot(dir, v);
            if (along <= 0f) continue;
            float score = along / MathF.Max(v.sqrMagnitude, 1e-6f);
            if (score > bestScore)
            {
                best = s;
                bestScore = score;
            }
        }
        return best;
    }

    /// <summary>Enabled, interactable, navigable and reachable by the pointer at its centre.</summary>
    internal bool CanBeNavigatedTo()
    {
        if (!isActiveAndEnabled || destroyed || !IsInteractable() || navigation.mode == Navigation.Mode.None) return false;
        if (!ScreenRect(out var r)) return false;
        var c = r.center;
        if (c.x < 0f || c.y < 0f || c.x > Screen.width || c.y > Screen.height) return false;
        var top = UIRaycaster.TopHit(c, scratch, out _);
        return top is not null && top.transform.IsChildOf(transform);
    }

    /// <summary>The element's bounding rectangle on the screen, in pixels.</summary>
    internal bool ScreenRect(out Rect screenRect)
    {
        screenRect = default;
        var rt = GetComponent<RectTransform>();
        var canvas = GetComponentInParent<Canvas>(true);
        if (rt is null || canvas is null) return false;
        var cam = canvas.EventCamera;
        if (canvas.EffectiveMode != RenderMode.ScreenSpaceOverlay && cam is null) return false;
        rt.GetWorldCorners(corners);
        var min = new Vector2(float.PositiveInfinity, float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity, float.NegativeInfinity);
        for (int i = 0; i < 4; i++)
        {
            var p = RectTransformUtility.WorldToScreenPoint(cam, corners[i]);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        screenRect = Rect.MinMaxRect(min.x, min.y, max.x, max.y);
        return true;
    }
}
