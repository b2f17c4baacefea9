namespace Tessaro.Engine;

/// <summary>Where a cast met a collider.</summary>
public struct RaycastHit
{
    public Collider collider { readonly get; set; }

    public Vector3 point { readonly get; set; }

    /// <summary>Faces back along the ray.</summary>
    public Vector3 normal { readonly get; set; }

    /// <summary>Distance from the ray's origin along the ray.</summary>
    public float distance { readonly get; set; }

    public readonly Transform transform => collider.transform;
}
