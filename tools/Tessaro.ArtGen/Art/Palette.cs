/*
 * Holds the colours that the painters share, together with Mix, which derives in-between shades
 * from them. Painters import the class with using static, so names such as Wood and Mix appear
 * there unqualified. Each tile colour also names a symbol, which Shapes.Symbol turns into a path.
 */
using SkiaSharp;

namespace Tessaro.ArtGen.Art;

/// <summary>The seven tile colours. Hues are spread so that neighbours differ in lightness too, and every colour also has its own symbol.</summary>
public static class Palette
{
    /// <summary>
    /// The last property has the same name as its enum type, which C# allows; inside the record,
    /// the meaning follows from the context.
    /// </summary>
    public sealed record TileColour(string Name, SKColor Light, SKColor Base, SKColor Dark, Symbol Symbol);

    /// <summary>
    /// The values run in the same order as Colours, so Drop is 0 like Blue and Moon is 6 like
    /// Yellow. Keep both in step when adding one, and give Shapes.Symbol a case, or the new value
    /// falls back to a small circle.
    /// </summary>
    public enum Symbol { Drop, Leaf, Triangle, Heart, Diamond, Circle, Moon }

    public static readonly TileColour[] Colours =
    [
        new("Blue", new SKColor(0x8F, 0xD3, 0xFF), new SKColor(0x24, 0x7B, 0xE8), new SKColor(0x12, 0x3E, 0x8C), Symbol.Drop),
        new("Green", new SKColor(0xB4, 0xF2, 0x7A), new SKColor(0x3C, 0xB8, 0x2E), new SKColor(0x1B, 0x66, 0x1A), Symbol.Leaf),
        new("Orange", new SKColor(0xFF, 0xCB, 0x7A), new SKColor(0xFF, 0x8A, 0x12), new SKColor(0xB0, 0x4A, 0x05), Symbol.Triangle),
        new("Pink", new SKColor(0xFF, 0xC6, 0xEC), new SKColor(0xF4, 0x6C, 0xC4), new SKColor(0xA3, 0x2A, 0x7E), Symbol.Heart),
        new("Purple", new SKColor(0xD6, 0xB0, 0xFF), new SKColor(0x8A, 0x44, 0xE0), new SKColor(0x46, 0x1A, 0x8A), Symbol.Diamond),
        new("Red", new SKColor(0xFF, 0x9C, 0x8C), new SKColor(0xE5, 0x26, 0x2A), new SKColor(0x85, 0x0E, 0x14), Symbol.Circle),
        new("Yellow", new SKColor(0xFF, 0xF6, 0xA8), new SKColor(0xFF, 0xD4, 0x1C), new SKColor(0xB8, 0x86, 0x00), Symbol.Moon),
    ];

    public static readonly SKColor Outline = new(0x2A, 0x1E, 0x3A);
    public static readonly SKColor Gold = new(0xFF, 0xC8, 0x2E);
    public static readonly SKColor GoldLight = new(0xFF, 0xF0, 0x9A);
    public static readonly SKColor GoldDark = new(0xB0, 0x6A, 0x00);
    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xE4);
    public static readonly SKColor Wood = new(0xC0, 0x7A, 0x3C);
    public static readonly SKColor WoodLight = new(0xE8, 0xAE, 0x66);
    public static readonly SKColor WoodDark = new(0x7A, 0x44, 0x1C);
    public static readonly SKColor Ice = new(0xC8, 0xEE, 0xFF);
    public static readonly SKColor Navy = new(0x2C, 0x3A, 0x78);

    /// <summary>
    /// Blends each channel, alpha included, from a at t = 0 to b at t = 1. Keep t within that
    /// range, or a channel may not fit in a byte. The cast drops the fraction: Mix(Wood, WoodDark,
    /// 0.3f) takes green from 122 towards 68, reaches 105.8 and stores 105.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
