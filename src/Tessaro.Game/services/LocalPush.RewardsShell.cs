namespace Tessaro.Game;

/// <summary>
/// The reward notifications the daily reward, the welcome-back reward and the wheel ask to be planned. They
/// plan nothing until the notification planner is built; the callers already tell it when their times change.
/// </summary>
public partial class LocalPush
{
    /// <summary>The planner has read its saved lists.</summary>
    public static bool loaded = true;

    public void SetDailyRewardIdNotifycation()
    {
    }

    public void SetWelcomBackNotifycation()
    {
    }

    public void SetWheelReadyNotifycation()
    {
    }

    public void CancelWheelReadyNotification()
    {
    }
}
