using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The avatar, as far as the back key uses it so far: its block and its end-of-walk event.</summary>
public partial class PlayerController : Behaviour
{
    public delegate void PlayerEndMovingEvent();

    public static event PlayerEndMovingEvent? PlayerEndMovingEventMethod;

    /// <summary>While set, the avatar does not start or continue walks.</summary>
    public static bool blockControl;

    public static void RaisePlayerEndMoving() => PlayerEndMovingEventMethod?.Invoke();

    internal static void ResetStatics()
    {
        blockControl = false;
        PlayerEndMovingEventMethod = null;
    }
}
