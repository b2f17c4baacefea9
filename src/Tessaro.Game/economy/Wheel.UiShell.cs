using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The prize wheel's spin events, as far as the buttons and the back key use them so far.</summary>
public partial class Wheel : Behaviour
{
    public delegate void WheelRollEvent();
    public delegate void WheelClaimEvent();

    public static event WheelRollEvent? WheelRollEventMethod;
    public static event WheelClaimEvent? WheelClaimEventMethod;

    public static void RaiseWheelRoll() => WheelRollEventMethod?.Invoke();

    public static void RaiseWheelClaim() => WheelClaimEventMethod?.Invoke();

    internal static void ResetStatics()
    {
        WheelRollEventMethod = null;
        WheelClaimEventMethod = null;
    }
}
