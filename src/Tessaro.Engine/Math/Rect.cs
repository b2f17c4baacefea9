/*
 * Stores a rectangle as x, y, width and height and derives edges, centre and hit tests from those
 * four fields on each read. Width and height may be negative: nothing normalises them, and the
 * xMin, xMax, yMin and yMax getters sort the two edges instead. Contains and Overlaps go through
 * these getters, so they work for such rects too. The edge setters rewrite the fields, so the
 * order of steps inside them matters.
 */
namespace Tessaro.Engine;

/// <summary>Axis-aligned 2D rectangle given by position (x, y = minimum corner) and size.</summary>
public struct Rect : IEquatable<Rect>, IFormattable
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height) { this.x = x; this.y = y; this.width = width; this.height = height; }
    public Rect(Vector2 position, Vector2 size) { x = position.x; y = position.y; width = size.x; height = size.y; }
    public Rect(Rect source) { this = source; }

    public static Rect zero => new(0f, 0f, 0f, 0f);

    /// <summary>
    /// The order of the edges isn't checked: (2, 3, 10, 8) gives width 8 and height 5, while an
    /// xmin above xmax gives a negative width.
    /// </summary>
    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    public void Set(float x, float y, float width, float height) { this.x = x; this.y = y; this.width = width; this.height = height; }

    public Vector2 position
    {
        readonly get => new(x, y);
        set { x = value.x; y = value.y; }
    }

    public Vector2 size
    {
        readonly get => new(width, height);
        set { width = value.x; height = value.y; }
    }

    public Vector2 center
    {
        readonly get => new(x + width / 2f, y + height / 2f);
        // The size stays and only the corner moves, so centring a 4 by 2 rect on (10, 10) puts x
        // at 8 and y at 9.
        set { x = value.x - width / 2f; y = value.y - height / 2f; }
    }

    /// <summary>Setting moves the min edge and keeps the max edge.</summary>
    public float xMin
    {
        readonly get => MathF.Min(x, x + width);
        // The old max has to be read before x changes, as xMax is computed from x. With x 2 and
        // width 8, setting 5 keeps the max at 10 and leaves width 5.
        set { float oldMax = xMax; x = value; width = oldMax - x; }
    }

    public float yMin
    {
        readonly get => MathF.Min(y, y + height);
        set { float oldMax = yMax; y = value; height = oldMax - y; }
    }

    /// <summary>Setting moves the max edge and keeps the min edge.</summary>
    public float xMax
    {
        readonly get => MathF.Max(x, x + width);
        set => width = value - x;
    }

    public float yMax
    {
        readonly get => MathF.Max(y, y + height);
        set => height = value - y;
    }

    public Vector2 min
    {
        readonly get => new(xMin, yMin);
        set { xMin = value.x; yMin = value.y; }
    }

    public Vector2 max
    {
        readonly get => new(xMax, yMax);
        set { xMax = value.x; yMax = value.y; }
    }

    /// <summary>Min edges inclusive, max edges exclusive.</summary>
    public readonly bool Contains(Vector2 point)
        => point.x >= xMin && point.x < xMax && point.y >= yMin && point.y < yMax;

    public readonly bool Contains(Vector3 point)
        => point.x >= xMin && point.x < xMax && point.y >= yMin && point.y < yMax;

    public readonly bool Contains(Vector3 point, bool allowInverse) => Contains(point);

    /// <summary>
    /// Strict comparisons on both axes: rects that only share an edge, such as 0..10 and 10..20,
    /// don't overlap.
    /// </summary>
    public readonly bool Overlaps(Rect other)
        => other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

    public readonly bool Overlaps(Rect other, bool allowInverse) => Overlaps(other);

    public static Vector2 NormalizedToPoint(Rect rectangle, Vector2 normalizedRectCoordinates)
        => new(Mathf.Lerp(rectangle.x, rectangle.xMax, normalizedRectCoordinates.x), Mathf.Lerp(rectangle.y, rectangle.yMax, normalizedRectCoordinates.y));

    public static Vector2 PointToNormalized(Rect rectangle, Vector2 point)
        => new(Mathf.InverseLerp(rectangle.x, rectangle.xMax, point.x), Mathf.InverseLerp(rectangle.y, rectangle.yMax, point.y));

    public static bool operator ==(Rect lhs, Rect rhs) => lhs.Equals(rhs);
    public static bool operator !=(Rect lhs, Rect rhs) => !lhs.Equals(rhs);

    /// <summary>
    /// Exact, with no tolerance, unlike the == of Vector3. float.Equals treats NaN as equal to NaN,
    /// so a rect holding NaN still equals itself.
    /// </summary>
    public readonly bool Equals(Rect other) => x.Equals(other.x) && y.Equals(other.y) && width.Equals(other.width) && height.Equals(other.height);
    public override readonly bool Equals(object? other) => other is Rect r && Equals(r);
    public override readonly int GetHashCode() => x.GetHashCode() ^ (width.GetHashCode() << 2) ^ (y.GetHashCode() >> 2) ^ (height.GetHashCode() >> 1);

    public override readonly string ToString() => ToString(null, null);
    public readonly string ToString(string? format) => ToString(format, null);
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
        => $"(x:{MathFormat.F(x, format, formatProvider)}, y:{MathFormat.F(y, format, formatProvider)}, width:{MathFormat.F(width, format, formatProvider)}, height:{MathFormat.F(height, format, formatProvider)})";
}
