namespace Tessaro.Game;

/// <summary>What shows a notification on the desktop now; its answer is the desktop's own id for closing it.</summary>
public interface IDesktopNotifier
{
    /// <summary>Shows the notification; none when no notification service answered.</summary>
    uint? Show(string title, string body, bool silent);

    void Close(uint desktopId);
}

/// <summary>Where no notification service answers: the notification is written to the log.</summary>
public sealed class LoggingNotifier : IDesktopNotifier
{
    public uint? Show(string title, string body, bool silent)
    {
        Engine.Log.Info("Notification" + (silent ? " (silent)" : "") + ": " + title + ": " + body);
        return null;
    }

    public void Close(uint desktopId) { }
}
