namespace Tessaro.Game;

/// <summary>The prize wheel's state: waiting for a spin, turning, or showing the prize until it is claimed.</summary>
public enum WheelState
{
    Idle = 0,
    Spin = 1,
    Claim = 2,
}
