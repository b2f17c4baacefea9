namespace Tessaro.Engine;

/// <summary>
/// Point conversions. Screen points are device-profile pixels, origin bottom-left; viewport points are
/// 0..1 over the camera's rect; in both, z is the distance in front of the camera along its axis.
/// </summary>
public sealed partial class Camera
{
    /// <summary>World to camera space: the camera at the origin looking along +z, scale ignored.</summary>
    public Matrix4x4 worldToCameraMatrix => cameraToWorldMatrix.inverse;

    public Matrix4x4 cameraToWorldMatrix
    {
        get
        {
            var t = transform;
            return Matrix4x4.TRS(t.position, t.rotation, Vector3.one);
        }
    }

    /// <summary>Half width and half height of the view at a distance in front of the camera.</summary>
    internal Vector2 HalfExtentsAt(float distance)
    {
        float halfH = orthographic ? orthographicSize : distance * MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        return new Vector2(halfH * aspect, halfH);
    }

    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var t = transform;
        var local = Quaternion.Inverse(t.rotation) * (position - t.position);
        var half = HalfExtentsAt(local.z);
        float vx = half.x != 0f ? 0.5f + local.x / (2f * half.x) : 0.5f;
        float vy = half.y != 0f ? 0.5f + local.y / (2f * half.y) : 0.5f;
        return new Vector3(vx, vy, local.z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        var half = HalfExtentsAt(position.z);
        var local = new Vector3((position.x - 0.5f) * 2f * half.x, (position.y - 0.5f) * 2f * half.y, position.z);
        var t = transform;
        return t.position + t.rotation * local;
    }

    public Vector3 ViewportToScreenPoint(Vector3 position)
    {
        var p = pixelRect;
        return new Vector3(p.x + position.x * p.width, p.y + position.y * p.height, position.z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        var p = pixelRect;
        return new Vector3(
            p.width != 0f ? (position.x - p.x) / p.width : 0f,
            p.height != 0f ? (position.y - p.y) / p.height : 0f,
            position.z);
    }

    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    /// <summary>The world point under a screen point, <c>z</c> units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    /// <summary>The ray through a screen point: from the near plane along the camera's axis (orthographic), or from the camera through the point.</summary>
    public Ray ScreenPointToRay(Vector3 position) => ViewportPointToRay(ScreenToViewportPoint(position));

    public Ray ViewportPointToRay(Vector3 position)
    {
        var t = transform;
        if (orthographic)
        {
            var origin = ViewportToWorldPoint(new Vector3(position.x, position.y, nearClipPlane));
            return new Ray(origin, t.forward);
        }
        var through = ViewportToWorldPoint(new Vector3(position.x, position.y, 1f));
        var from = t.position;
        return new Ray(from, through - from);
    }
}
