namespace Tessaro.Engine;

/// <summary>The names of the axes and buttons the event system on the same object navigates and submits with.</summary>
public sealed class StandaloneInputModule : Behaviour
{
    public string horizontalAxis { get; set; } = "Horizontal";

    public string verticalAxis { get; set; } = "Vertical";

    public string submitButton { get; set; } = "Submit";

    public string cancelButton { get; set; } = "Cancel";

    /// <summary>Moves per second while a direction is held, after <see cref="repeatDelay"/>.</summary>
    public float inputActionsPerSecond { get; set; } = 10f;

    public float repeatDelay { get; set; } = 0.5f;
}
