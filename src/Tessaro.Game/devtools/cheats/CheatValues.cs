namespace Tessaro.Game;

/// <summary>
/// The cheat's gestures, chosen so that no player makes them by accident: fifteen taps with at most 0.4 s between
/// any two, or one finger held still on the map for twenty seconds. The counters show from the eighth tap and the
/// fifth second.
/// </summary>
public static class CheatValues
{
    public const int TapToEnable = 15;
    public const int TapToShowCounter = 8;
    public const float TimeBetweenTap = 0.4f;
    // Shorter than the pause between taps: a touch becomes a hold while its tap run is still going.
    public const float TimeHold = 0.3f;
    public const float TimeHoldToShowTimer = 5f;
    public const float TimeHoldToEnableResetGame = 20f;

    /// <summary>Screen pixels a held finger may wander (about a millimetre and a half on the phone's screen).</summary>
    public const float HoldSlop = 30f;
}
