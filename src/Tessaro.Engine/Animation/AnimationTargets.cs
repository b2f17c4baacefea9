namespace Tessaro.Engine;

/// <summary>Something whose opacity an animation can drive (a sprite, a UI graphic, a canvas group).</summary>
public interface IAlphaTarget
{
    float alpha { get; set; }
}

/// <summary>Something whose tint an animation can drive.</summary>
public interface IColorTarget
{
    Color color { get; set; }
}
