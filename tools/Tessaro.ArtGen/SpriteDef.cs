using SkiaSharp;

namespace Tessaro.ArtGen;

/// <summary>Draws one sprite into a canvas whose units are world units: (0, 0) top-left, (w, h) bottom-right.</summary>
public delegate void Painter(SKCanvas c, float w, float h);

/// <summary>One sprite of a game atlas: its name, the atlas family it is packed into, its size in world units and its pivot.</summary>
public sealed record SpriteDef(string Name, string Atlas, float Width, float Height, Painter Paint, float PivotX = 0.5f, float PivotY = 0.5f);
