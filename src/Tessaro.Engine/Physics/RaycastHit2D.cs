namespace Tessaro.Engine;

/// <summary>Where a 2D cast met a collider; converts to false when it met nothing.</summary>
public struct RaycastHit2D
{
    public Collider2D? collider { readonly get; set; }

    public Vector2 point { readonly get; set; }

    public Vector2 normal { readonly get; set; }

    public float distance { readonly get; set; }

    /// <summary>The distance as a fraction of the cast's length (0 for an unbounded cast).</summary>
    public float fraction { readonly get; set; }

    public readonly Transform? transform => collider is { } c ? c.transform : null;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is { } c && c;
}
