namespace Tessaro.Engine;

/// <summary>How a canvas is placed: over the screen in pixels, in front of a camera, or as an object in the world.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay = 0,
    ScreenSpaceCamera = 1,
    WorldSpace = 2,
}

/// <summary>How an image is drawn. Tiled images, and sliced ones whose sprite has no borders, draw as simple ones.</summary>
public enum ImageType
{
    Simple = 0,
    Sliced = 1,
    Tiled = 2,
    Filled = 3,
}

/// <summary>How a filled image grows. The radial methods are drawn as a horizontal fill.</summary>
public enum FillMethod
{
    Horizontal = 0,
    Vertical = 1,
    Radial90 = 2,
    Radial180 = 3,
    Radial360 = 4,
}

public enum OriginHorizontal
{
    Left = 0,
    Right = 1,
}

public enum OriginVertical
{
    Bottom = 0,
    Top = 1,
}

public enum HorizontalWrapMode
{
    Wrap = 0,
    Overflow = 1,
}

public enum VerticalWrapMode
{
    Truncate = 0,
    Overflow = 1,
}

public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = 3,
}
