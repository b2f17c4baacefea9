/*
 * Holds two settings values for selectables: where a navigation move goes, and how each state
 * tints the graphic. Both are mutable structs, so assignment copies them, and a change made to a
 * copy must be assigned back to take effect. The static defaults give starting values, and
 * equality goes field by field.
 */
namespace Tessaro.Engine;

/// <summary>How key and game-pad moves leave a selectable: to the nearest one in the direction, along one axis only, to given ones, or not at all.</summary>
public struct Navigation : IEquatable<Navigation>
{
    [Flags]
    public enum Mode
    {
        None = 0,
        Horizontal = 1,
        Vertical = 2,
        /// <summary>
        /// Equals Horizontal | Vertical (1 | 2 = 3), so a bit test for either axis matches this
        /// mode too.
        /// </summary>
        Automatic = 3,
        Explicit = 4,
    }

    public Mode mode;
    public Selectable? selectOnUp;
    public Selectable? selectOnDown;
    public Selectable? selectOnLeft;
    public Selectable? selectOnRight;

    /// <summary>
    /// Sets the mode because a plain default(Navigation) has None, which allows no moves.
    /// </summary>
    public static Navigation defaultNavigation => new() { mode = Mode.Automatic };

    /// <summary>
    /// Targets are compared by identity: two nulls match, and no equality operator of Selectable
    /// takes part.
    /// </summary>
    public readonly bool Equals(Navigation other)
        => mode == other.mode && ReferenceEquals(selectOnUp, other.selectOnUp) && ReferenceEquals(selectOnDown, other.selectOnDown)
           && ReferenceEquals(selectOnLeft, other.selectOnLeft) && ReferenceEquals(selectOnRight, other.selectOnRight);

    public override readonly bool Equals(object? obj) => obj is Navigation n && Equals(n);

    public override readonly int GetHashCode() => HashCode.Combine(mode, selectOnUp, selectOnDown, selectOnLeft, selectOnRight);

    public static bool operator ==(Navigation a, Navigation b) => a.Equals(b);
    public static bool operator !=(Navigation a, Navigation b) => !a.Equals(b);
}

/// <summary>The tints of a selectable's graphic in each of its states.</summary>
public struct ColorBlock : IEquatable<ColorBlock>
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color selectedColor;
    public Color disabledColor;
    public float colorMultiplier;

    /// <summary>Seconds a change of tint takes.</summary>
    public float fadeDuration;

    /// <summary>
    /// A plain default(ColorBlock) is all zeros, multiplier included. Tints multiply the graphic's
    /// colour: white leaves it unchanged, 0.78 turns a channel of 0.5 into 0.39.
    /// </summary>
    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(0.96f, 0.96f, 0.96f, 1f),
        pressedColor = new Color(0.78f, 0.78f, 0.78f, 1f),
        selectedColor = new Color(0.96f, 0.96f, 0.96f, 1f),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        colorMultiplier = 1f,
        fadeDuration = 0.1f,
    };

    public readonly bool Equals(ColorBlock o)
        => normalColor == o.normalColor && highlightedColor == o.highlightedColor && pressedColor == o.pressedColor
           && selectedColor == o.selectedColor && disabledColor == o.disabledColor && colorMultiplier == o.colorMultiplier
           && fadeDuration == o.fadeDuration;

    public override readonly bool Equals(object? obj) => obj is ColorBlock c && Equals(c);

    /// <summary>
    /// Combines the same seven fields that Equals compares; a new field belongs in both.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(normalColor, highlightedColor, pressedColor, selectedColor, disabledColor, colorMultiplier, fadeDuration);

    public static bool operator ==(ColorBlock a, ColorBlock b) => a.Equals(b);
    public static bool operator !=(ColorBlock a, ColorBlock b) => !a.Equals(b);
}
