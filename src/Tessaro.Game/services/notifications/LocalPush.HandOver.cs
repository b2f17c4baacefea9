using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Handing the due kinds to the scheduler, and cancelling them.</summary>
public partial class LocalPush
{
    private static readonly long[] VibrationPattern = { 500, 500, 500, 500, 500, 500 };
    private static readonly Color SmallIconColour = new(0f, 0.5f, 0f, 1f);

    /// <summary>Cancels everything, then sends every kind whose first entry is set, in priority order.</summary>
    public void SetAllNotificationsToOS()
    {
        if (!allObjectSpawned) return;
        CancelAll();
        if (allowScheduleNotification == 0)
        {
            Log.Debug("LocalPush::SetAllNotificationsToOS () not allowed by user yet");
            return;
        }
        ComputeAll();
        notificationDataFired.Clear();
        foreach (var kind in notificationData)
            if (kind.push.Length > 0 && kind.push[0].FiredToOS()) notificationDataFired.Add(kind);
        if (useSortingRange)
        {
            CompareFireMoments();
            return;
        }
        Fire();
    }

    /// <summary>Only logs whether each due kind's first moment lies within pushDelay seconds of the next one's.</summary>
    private void CompareFireMoments()
    {
        for (int i = 0; i < notificationDataFired.Count; i++)
        {
            if (i == notificationDataFired.Count - 1)
            {
                Log.Debug(i + " Nothing to compare");
                break;
            }
            var a = notificationDataFired[i].push[0].firedTimeDt;
            var b = notificationDataFired[i + 1].push[0].firedTimeDt;
            bool inRange = CheckTimer.InRange(b, a.AddSeconds(-pushDelay), a.AddSeconds(pushDelay));
            Log.Debug((i + 1) + (inRange ? " InRange " : " NOT InRange ") + i);
        }
    }

    private void Fire()
    {
        foreach (var kind in notificationDataFired)
        {
            foreach (var entry in kind.push) entry.nightMode = IsQuietHour(entry.firedTimeDt.Hour);
            SetNotificationWithMessage(kind);
        }
    }

    private void SetNotificationWithMessage(NotificationDataStorage kind)
    {
        for (int i = 0; i < kind.push.Length; i++)
        {
            var entry = kind.push[i];
            bool on = !entry.nightMode;
            var request = new NotificationRequest(Scheduler.NewId(), entry.firedDelayDt, pushTitle, entry.firedText, "Ticker",
                on, on, VibrationPattern, on, 1000, 1000, Color.red, "Vorbax", SmallIconColour, "app_icon",
                entry.delay.ToString(CultureInfo.InvariantCulture) + " " + i.ToString(CultureInfo.InvariantCulture), true);
            int id = Scheduler.Send(request);
            kind.idList.Add(id);
            Storage.AddToArray(id, kind.key);
            Prefs.Save();
        }
    }

    /// <summary>Cancels every notification of the game and empties every kind's list.</summary>
    public void CancelAll()
    {
        if (!allObjectSpawned) return;
        Scheduler.CancelAll();
        foreach (var kind in notificationData)
        {
            kind.idList.Clear();
            Prefs.SetString(kind.key, "");
        }
    }

    /// <summary>Cancels the notifications of one kind, including those handed over before a restart.</summary>
    public void CancelSheduledById(LocalPushMessages kind)
    {
        foreach (var list in notificationData)
        {
            if (list.id != kind) continue;
            foreach (int id in list.idList) Scheduler.Cancel(id);
            list.idList.Clear();
            Prefs.SetString(list.key.Length > 0 ? list.key : kind.ToString(), "");
        }
    }

    public void CancelLifeNotification() => CancelSheduledById(LocalPushMessages.RefillLifeId);

    public void CancelWheelReadyNotification() => CancelSheduledById(LocalPushMessages.WheelReadyId);

    private void CancelCollectRewardWhenNonePending()
    {
        if (BonusManager.current == null || !BonusManager.current.CurrentItemExist()) CancelSheduledById(LocalPushMessages.CollectReward);
    }

    /// <summary>A chest window opened: the reminders go to the scheduler, as the game may be left from it.</summary>
    private void ChestReward_ChestOpenWindowEventMethod() => SetAllNotificationsToOS();
}
