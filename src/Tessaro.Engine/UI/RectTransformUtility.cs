namespace Tessaro.Engine;

/// <summary>
/// Between screen points and UI rectangles. The camera is the canvas's camera; pass none for an overlay
/// canvas, whose world is the screen in pixels.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>The screen point of a world point (an overlay's world point is already one).</summary>
    public static Vector2 WorldToScreenPoint(Camera? cam, Vector3 worldPoint)
    {
        if (cam == null) return new Vector2(worldPoint.x, worldPoint.y);
        var s = cam!.WorldToScreenPoint(worldPoint);
        return new Vector2(s.x, s.y);
    }

    /// <summary>The ray through a screen point: the camera's, or straight into the screen for an overlay.</summary>
    public static Ray ScreenPointToRay(Camera? cam, Vector2 screenPoint)
    {
        if (cam == null) return new Ray(new Vector3(screenPoint.x, screenPoint.y, -100f), Vector3.forward);
        return cam!.ScreenPointToRay(new Vector3(screenPoint.x, screenPoint.y, 0f));
    }

    /// <summary>Where the ray through a screen point meets the rectangle's plane; false when it runs along it or away from it.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector3 worldPoint)
    {
        worldPoint = Vector3.zero;
        if (rect == null) return false;
        rect.SyncChain();
        return PlaneHit(rect.transform, ScreenPointToRay(cam, screenPoint), cam != null, out worldPoint);
    }

    /// <summary>The screen point in the rectangle's local space (its pivot at the origin).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector2 localPoint)
    {
        localPoint = Vector2.zero;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, cam, out var world)) return false;
        var local = rect.transform.InverseTransformPoint(world);
        localPoint = new Vector2(local.x, local.y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? cam = null)
        => ScreenPointToLocalPointInRectangle(rect, screenPoint, cam, out var local) && rect.rect.Contains(local);

    /// <summary>
    /// The ray's point on the plane of a transform's local x/y. Assumes the transform's layout is current.
    /// An overlay's ray may meet the plane behind its start: the screen has no depth.
    /// </summary>
    internal static bool PlaneHit(Transform t, Ray ray, bool forwardOnly, out Vector3 worldPoint)
    {
        worldPoint = Vector3.zero;
        var normal = t.rotation * Vector3.back;
        float denom = Vector3.Dot(ray.direction, normal);
        if (MathF.Abs(denom) < 1e-6f) return false;
        float distance = Vector3.Dot(t.position - ray.origin, normal) / denom;
        if (forwardOnly && distance < 0f) return false;
        worldPoint = ray.GetPoint(distance);
        return true;
    }
}
