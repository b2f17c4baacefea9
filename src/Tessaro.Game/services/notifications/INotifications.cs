using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>One notification as <see cref="LocalPush"/> describes it to the scheduler.</summary>
public sealed record NotificationRequest(
    int Id,
    TimeSpan Delay,
    string Title,
    string Message,
    string Ticker,
    bool Sound,
    bool Vibrate,
    IReadOnlyList<long> VibrationPattern,
    bool Lights,
    int LightOnMs,
    int LightOffMs,
    Color LightColour,
    string SmallIcon,
    Color SmallIconColour,
    string LargeIcon,
    string CallbackData,
    bool ExactAllowWhileIdle);

/// <summary>The notification that opened the application.</summary>
public sealed record OpeningNotification(int Id, string CallbackData);

/// <summary>The device's local-notification scheduler.</summary>
public interface INotifications
{
    /// <summary>The notification that opened the application, or none.</summary>
    OpeningNotification? OpenedBy();

    void CancelAll();

    void Cancel(int id);

    int NewId();

    /// <summary>Schedules the notification; returns its id.</summary>
    int Send(NotificationRequest notification);
}
