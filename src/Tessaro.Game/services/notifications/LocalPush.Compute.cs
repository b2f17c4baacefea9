using System.Collections;
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The fire moments: each kind's base moment from the timer that owns it, plus each entry's delay.</summary>
public partial class LocalPush
{
    public void SetDailyRewardIdNotifycation() => CalculateAndSetNotifications();

    public void SetWelcomBackNotifycation() => CalculateAndSetNotifications();

    public void SetWheelReadyNotifycation() => CalculateAndSetNotifications();

    public void SetStarEventEndNotifycation() => CalculateAndSetNotifications();

    /// <summary>Recomputes every kind once the avatar's first walk has ended; nothing is handed over.</summary>
    public void CalculateAndSetNotifications()
    {
        if (allowScheduleNotification == 0)
        {
            Log.Debug("LocalPush::CalculateAndSetNotifications () not allowed by user yet");
            return;
        }
        if (computePending || !isActiveAndEnabled) return;
        StartCoroutine(ComputeWhenSpawned());
    }

    private IEnumerator ComputeWhenSpawned()
    {
        computePending = true;
        while (!allObjectSpawned || !loaded) yield return null;
        computePending = false;
        ComputeAll();
    }

    private void ComputeAll()
    {
        foreach (var kind in notificationData) ScheduleNotification(kind.id);
    }

    /// <summary>Computes the entries of one kind.</summary>
    public void ScheduleNotification(LocalPushMessages kind)
    {
        if (allowScheduleNotification == 0) return;
        var list = Array.Find(notificationData, k => k.id == kind);
        if (list == null) return;
        currentPushList = list;
        foreach (var entry in list.push) entry.firedText = entry.text;
        if (kind == LocalPushMessages.WelcomeBackId) PutWelcomeBackCoins(list);
        if (BaseMoment(kind) is not { } baseMoment) return;
        var now = Clock.Now;
        foreach (var entry in list.push)
        {
            var fire = baseMoment == DateTime.MinValue ? DateTime.MinValue : baseMoment.AddSeconds(entry.delay);
            if (fire > now) entry.Set(fire, fire - now);
            else entry.Unset();
        }
    }

    /// <summary>The kind's base moment (the minimum moment when nothing is pending), or none when its source is missing.</summary>
    private static DateTime? BaseMoment(LocalPushMessages kind) => kind switch
    {
        LocalPushMessages.DailyRewardId => DailyRewardManager.current != null ? DailyRewardManager.current.GetFiredTime() : null,
        LocalPushMessages.WelcomeBackId => EventManager.current != null ? EventManager.current.GetWelcomBackFiredTime() : null,
        LocalPushMessages.RefillLifeId => Storage.current != null ? Storage.GetRefillLifeFiredTime() : null,
        LocalPushMessages.WheelReadyId => WheelTop.current != null ? WheelTop.current.GetFiredTime() : null,
        LocalPushMessages.StarEventEndId => GUIStartChest.current != null ? GUIStartChest.current.GetFiredTime() : null,
        LocalPushMessages.DailyRewardResetId => DailyRewardManager.current != null ? DailyRewardManager.current.GetResetFiredTime() : null,
        LocalPushMessages.CollectReward => BonusManager.current != null
            ? (BonusManager.current.CurrentItemExist() ? Clock.Now : DateTime.MinValue)
            : null,
        _ => null,
    };

    /// <summary>The welcome-back texts name the coins of the current reward group in place of their first "|".</summary>
    private static void PutWelcomeBackCoins(NotificationDataStorage list)
    {
        if (BonusManager.current == null) return;
        var items = BonusManager.current.GetWelcomeBackItem(BonusManager.current.GetWelcomeBackId());
        int coins = 0;
        foreach (var item in items)
            if (item.bonus == "Coins") coins += item.count;
        foreach (var entry in list.push)
        {
            int bar = entry.text.IndexOf('|', StringComparison.Ordinal);
            if (bar >= 0) entry.firedText = entry.text[..bar] + coins.ToString(CultureInfo.InvariantCulture) + entry.text[(bar + 1)..];
        }
    }

    /// <summary>The quiet hours: silenceStart up to (not including) silenceEnd, wrapping midnight when start is later.</summary>
    public bool IsQuietHour(int hour) =>
        silenceStart <= silenceEnd
            ? hour >= silenceStart && hour < silenceEnd
            : hour >= silenceStart || hour < silenceEnd;
}
