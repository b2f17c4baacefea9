namespace Tessaro.Engine;

/// <summary>A camera's view volume, taken once per pass, to test bounds against.</summary>
internal readonly struct CameraView
{
    private readonly Matrix4x4 worldToCamera;
    private readonly Vector3 position;
    private readonly Vector3 forward;
    private readonly bool orthographic;
    private readonly float halfWidth, halfHeight, tanHalfFov, aspect, near, far;

    internal readonly int cullingMask;

    internal CameraView(Camera cam)
    {
        var t = cam.transform;
        position = t.position;
        var rotation = t.rotation;
        forward = rotation * Vector3.forward;
        worldToCamera = Matrix4x4.TRS(position, rotation, Vector3.one).inverse;
        orthographic = cam.orthographic;
        aspect = cam.aspect;
        halfHeight = cam.orthographicSize;
        halfWidth = halfHeight * aspect;
        tanHalfFov = MathF.Tan(cam.fieldOfView * 0.5f * Mathf.Deg2Rad);
        near = cam.nearClipPlane;
        far = cam.farClipPlane;
        cullingMask = cam.cullingMask;
    }

    internal bool Draws(int objectLayer) => LayerMask.Contains(cullingMask, objectLayer);

    /// <summary>Distance along the camera's axis.</summary>
    internal float Depth(Vector3 world) => Vector3.Dot(world - position, forward);

    /// <summary>Whether the bounds reach into the view (edges touching count).</summary>
    internal bool Sees(Bounds b)
    {
        var m = worldToCamera;
        var c = m.MultiplyPoint3x4(b.center);
        var e = b.extents;
        // Extents of the box turned into camera space.
        float ex = MathF.Abs(m.m00) * e.x + MathF.Abs(m.m01) * e.y + MathF.Abs(m.m02) * e.z;
        float ey = MathF.Abs(m.m10) * e.x + MathF.Abs(m.m11) * e.y + MathF.Abs(m.m12) * e.z;
        float ez = MathF.Abs(m.m20) * e.x + MathF.Abs(m.m21) * e.y + MathF.Abs(m.m22) * e.z;
        float zFar = MathF.Min(c.z + ez, far);
        if (zFar < near || c.z - ez > far) return false;
        float hw = halfWidth, hh = halfHeight;
        if (!orthographic)
        {
            // The view is widest at the far end of the box; testing there is conservative.
            hh = zFar * tanHalfFov;
            hw = hh * aspect;
        }
        return MathF.Abs(c.x) - ex <= hw && MathF.Abs(c.y) - ey <= hh;
    }
}
