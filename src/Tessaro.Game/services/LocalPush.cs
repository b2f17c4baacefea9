using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The notification planner the lives use; the messages go through <see cref="PlatformServices.Notifications"/>.</summary>
public partial class LocalPush : Behaviour
{
    public static LocalPush? current;

    protected override void Awake() => Singleton.ClaimPerScene(ref current, this);

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    /// <summary>Cancels the scheduled lives-full message.</summary>
    public void CancelLifeNotification() => PlatformServices.Notifications.CancelLifeNotification();

    internal static void ResetStatics()
    {
        current = null;
        loaded = true;
    }
}
