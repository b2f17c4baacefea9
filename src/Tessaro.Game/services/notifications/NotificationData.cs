using System.Globalization;

namespace Tessaro.Game;

/// <summary>One reminder of a kind: fires <see cref="delay"/> seconds after the kind's base moment.</summary>
public class NotificationData
{
    public string localization = "";
    public int delay;
    public string text = "";
    public string firedText = "";
    public string settedTime = "";
    public DateTime settedTimeDt;
    public string firedTime = "";
    public DateTime firedTimeDt;
    public string settedDelay = "";
    public TimeSpan settedDelayDt;
    public string firedDelay = "";
    public TimeSpan firedDelayDt;
    public bool nightMode;

    /// <summary>Set: a fire moment ahead.</summary>
    public bool FiredToOS() => firedDelayDt > TimeSpan.Zero;

    internal void Set(DateTime fireMoment, TimeSpan fromNow)
    {
        settedTimeDt = firedTimeDt = fireMoment;
        settedDelayDt = firedDelayDt = fromNow;
        settedTime = firedTime = fireMoment.ToString(CultureInfo.InvariantCulture);
        settedDelay = firedDelay = fromNow.ToString();
    }

    internal void Unset() => Set(DateTime.MinValue, TimeSpan.Zero);
}

/// <summary>One kind of reminder with its entries (in ascending delay) and the ids now handed over.</summary>
public class NotificationDataStorage
{
    public LocalPushMessages id;
    public int priority;
    public string key = "";
    public List<int> idList = new();
    public NotificationData[] push = Array.Empty<NotificationData>();
}
