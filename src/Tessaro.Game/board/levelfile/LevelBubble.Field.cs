namespace Tessaro.Game;

public sealed partial record LevelBubble
{
    /// <summary>The upward mode, which brings no bubbles; the validator refuses it.</summary>
    public bool EnableUp { get; init; }
}
