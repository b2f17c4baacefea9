using Tessaro.Game;

namespace Tessaro.Tests.Fakes;

/// <summary>Every analytics event the game sent, in order, as "progression start 12 -", "design LevelProgress 12", ….</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public List<string> Events { get; } = new();

    public bool Ready { get; set; } = true;

    public bool CommandCenterReady => Ready;

    public int Initialised { get; private set; }

    /// <summary>The technical events' names (without "TechEvent:"), the readiness event left out.</summary>
    public List<string> TechEvents { get; } = new();

    /// <summary>The tutorial design events ("TutorialStarted:N", "TutorialFinished:N").</summary>
    public List<string> TutorialEvents { get; } = new();

    public int LevelsStarted => Events.Count(e => e.StartsWith("progression start ", StringComparison.Ordinal));

    public List<int> LevelsCompleted => Events.Where(e => e.StartsWith("progression complete ", StringComparison.Ordinal)).Select(e => int.Parse(e.Split(' ')[3], System.Globalization.CultureInfo.InvariantCulture)).ToList();

    public List<string> Designs { get; } = new();

    public void Initialize() => Initialised++;

    public void Progression(ProgressionStatus status, string name, int? score = null) =>
        Events.Add("progression " + status.ToString().ToLowerInvariant() + " " + name + " " + (score?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-"));

    public void Design(string id, float? value = null)
    {
        Events.Add("design " + id + (value is { } v ? " " + v.ToString(System.Globalization.CultureInfo.InvariantCulture) : ""));
        Designs.Add(id);
        if (id.StartsWith("TechEvent:", StringComparison.Ordinal) && id != "TechEvent:" + GameTracker.ReadyEvent) TechEvents.Add(id["TechEvent:".Length..]);
        if (id.StartsWith("Tutorial", StringComparison.Ordinal)) TutorialEvents.Add(id);
    }

    public void StandardTutorial(bool started, string tutorialId) => Events.Add((started ? "tutorial start " : "tutorial complete ") + tutorialId);
}

/// <summary>What the game asked of the notification scheduler: the notifications sent, the ids cancelled, the cancel-alls.</summary>
public sealed class RecordingNotifications : INotifications
{
    private int lastId = 100;

    public List<NotificationRequest> Sent { get; } = new();
    public List<int> Cancelled { get; } = new();
    public int CancelAlls { get; private set; }
    public OpeningNotification? Opening { get; set; }

    public OpeningNotification? OpenedBy() => Opening;

    public void CancelAll() => CancelAlls++;

    public void Cancel(int id) => Cancelled.Add(id);

    public int NewId() => ++lastId;

    public int Send(NotificationRequest notification)
    {
        Sent.Add(notification);
        return notification.Id;
    }
}

/// <summary>The links the game asked to open; nothing is opened.</summary>
public sealed class RecordingLinks : ILinkOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(string url)
    {
        Opened.Add(url);
        return true;
    }
}
