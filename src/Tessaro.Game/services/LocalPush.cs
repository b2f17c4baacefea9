using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The notification planner, as far as the lives use it so far. The notification service fills in the
/// planning later.
/// </summary>
public class LocalPush : Behaviour
{
    public static LocalPush? current;

    /// <summary>How often the lives-full message was cancelled.</summary>
    public int lifeNotificationCancels;

    protected override void Awake() => Singleton.ClaimPerScene(ref current, this);

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    /// <summary>Cancels the scheduled lives-full message.</summary>
    public void CancelLifeNotification() => lifeNotificationCancels++;

    internal static void ResetStatics() => current = null;
}
