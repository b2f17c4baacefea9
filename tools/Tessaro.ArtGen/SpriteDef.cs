using SkiaSharp;

namespace Tessaro.ArtGen;

/// <summary>Draws one sprite into a canvas whose units are world units: (0, 0) top-left, (w, h) bottom-right.</summary>
public delegate void Painter(SKCanvas c, float w, float h);

/// <summary>
/// One sprite of a game atlas: its name, the atlas family it is packed into, its size in world units, its pivot
/// (0..1 from the bottom-left) and, for panels that stretch in nine slices, the border widths in world units.
/// </summary>
public sealed record SpriteDef(string Name, string Atlas, float Width, float Height, Painter Paint, float PivotX = 0.5f, float PivotY = 0.5f,
    Border? Slices = null);

/// <summary>Nine-slice borders in world units: left, bottom, right, top.</summary>
public sealed record Border(float Left, float Bottom, float Right, float Top)
{
    public static Border All(float v) => new(v, v, v, v);
}
