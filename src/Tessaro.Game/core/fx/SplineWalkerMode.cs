namespace Tessaro.Game;

/// <summary>How a fly object runs along its spline.</summary>
public enum SplineWalkerMode
{
    Once = 0,
    Loop = 1,
    PingPong = 2,
}
