/*
 * Checks which reminders the LocalPush planner hands to a recording scheduler and what it saves
 * about them. Launch starts a game at a chosen local time, adds the planner and marks the avatar's
 * walk as done; a test then starts a timer by taking a life or claiming the daily reward. The
 * hand-over comes from a direct call, from a pause or quit, or from a chest window opening. The
 * ids sent are saved in Prefs under the name of their kind, which lets a later run cancel them.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.State;

namespace Tessaro.Tests.Game.Services;

/// <summary>The reminders handed to the scheduler: their moments from the game's timers, quiet hours, the saved id lists.</summary>
public sealed class LocalPushTests : IDisposable
{
    private readonly StateFixture f = new();

    public void Dispose() => f.Dispose();

    private static readonly DateTime Day = StateFixture.StartLocal.Date;

    /// <summary>A run at the given local time with the planner, past the avatar's first walk.</summary>
    private LocalPush Launch(TimeSpan timeOfDay, bool withDaily = false)
    {
        // The clock is set after the fixture's launch and before the planner exists, so the
        // planner only sees the chosen time.
        f.Launch(StateFixture.NumberedBuild(10));
        f.Clock.SetLocalTime(Day + timeOfDay);
        // Set by hand, as no language manager is created here to report itself loaded.
        LanguageManager.loaded = true;
        if (withDaily) new GameObject("DailyRewardManager").AddComponent<DailyRewardManager>();
        var push = new GameObject("LocalPush").AddComponent<LocalPush>();
        f.Host.Run(2);
        // Without this flag a hand-over returns without doing anything.
        push.allObjectSpawned = true;
        return push;
    }

    private List<NotificationRequest> Sent => f.Notifications.Sent;

    /// <summary>
    /// Quiet hours are judged at the moment the reminder fires, not when it is handed over. 21:20
    /// plus 30 minutes is 21:50 and loud; 21:50 gives 22:20 and is silent. 07:20 gives 07:50 and is
    /// silent, while 07:30 gives 08:00, the first loud minute.
    /// </summary>
    [Theory]
    // A life lost: the lives are full again 30 minutes later.
    [InlineData("life", "21:20", 30, false)]
    [InlineData("life", "21:50", 30, true)]
    [InlineData("life", "07:20", 30, true)]
    [InlineData("life", "07:30", 30, false)]
    // A daily reward claimed: the next one is due 15 minutes later (the reset reminder lies in the past).
    [InlineData("daily", "12:00", 15, false)]
    [InlineData("daily", "22:00", 15, true)]
    [InlineData("daily", "07:45", 15, false)]
    public void A_timer_gives_the_reminders_moment_and_the_quiet_hours_silence_it(string timer, string at, int minutes, bool silent)
    {
        var push = Launch(TimeSpan.Parse(at, System.Globalization.CultureInfo.InvariantCulture), withDaily: timer == "daily");
        if (timer == "life") Storage.TakeLife("test");
        else DailyRewardManager.current!.Save(false);

        push.SetAllNotificationsToOS();

        var sent = Assert.Single(Sent);
        Assert.Equal(TimeSpan.FromMinutes(minutes), sent.Delay);
        // Sound, vibration and lights are switched together; a silent reminder is still sent, with
        // the same delay.
        Assert.Equal((!silent, !silent, !silent), (sent.Sound, sent.Vibrate, sent.Lights));
        Assert.Equal(LocalPushValues.Title, sent.Title);
        var kind = timer == "life" ? LocalPushMessages.RefillLifeId : LocalPushMessages.DailyRewardId;
        Assert.Equal(LocalPushValues.Kinds.Single(k => k.kind == kind).entries[0].text, sent.Message);
        Assert.Equal("0 0", sent.CallbackData);
        // With a single reminder the saved list is just its id in plain digits, stored under the
        // kind's name.
        Assert.Equal(sent.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), Prefs.GetString(kind.ToString()));
    }

    /// <summary>
    /// The start hour is quiet and the end hour is not. 22 to 8 runs over midnight, so 23 and 0 are
    /// both quiet; 1 to 5 stays within one day, so 0 and 23 are loud.
    /// </summary>
    [Theory]
    [InlineData(22, 8, new[] { 22, 23, 0, 7 }, new[] { 8, 21, 12 })]
    [InlineData(1, 5, new[] { 1, 4 }, new[] { 0, 5, 23 })]
    public void Quiet_hours_run_from_the_start_hour_up_to_the_end_hour(int start, int end, int[] quiet, int[] loud)
    {
        var push = Launch(TimeSpan.FromHours(12));
        push.silenceStart = start;
        push.silenceEnd = end;
        Assert.All(quiet, h => Assert.True(push.IsQuietHour(h), h + " should be quiet"));
        Assert.All(loud, h => Assert.False(push.IsQuietHour(h), h + " should be loud"));
    }

    [Fact]
    public void Coming_back_cancels_everything_and_empties_every_kinds_saved_list()
    {
        var push = Launch(TimeSpan.FromHours(12));
        Storage.TakeLife("test");
        // Pausing the engine is what hands the reminders over here; the planner is not called
        // directly.
        f.Host.Engine.SetPaused(true);
        Assert.Single(Sent);
        Assert.NotEqual("", Prefs.GetString(nameof(LocalPushMessages.RefillLifeId)));
        // Counted after the pause, because a hand-over cancels everything too and must not be
        // mixed with the cancel made on return.
        int cancels = f.Notifications.CancelAlls;

        f.Host.Engine.SetPaused(false);

        Assert.Equal(cancels + 1, f.Notifications.CancelAlls);
        // The first enum member is skipped, since it has no entry among the shipped kinds.
        Assert.All(Enum.GetNames<LocalPushMessages>().Skip(1), k => Assert.Equal("", Prefs.GetString(k)));
        Assert.All(push.notificationData, k => Assert.Empty(k.idList));
    }

    [Fact]
    public void The_ids_handed_over_before_a_restart_are_the_ones_a_later_cancel_reaches()
    {
        Launch(TimeSpan.FromHours(12));
        Storage.TakeLife("test");
        // Two lost lives still give one reminder, for the moment all lives are full.
        Storage.TakeLife("test");
        LocalPush.current!.SetAllNotificationsToOS();
        Assert.Single(Sent);
        // Quitting pauses first: the last hand-over is the one saved.
        f.Quit();
        // Quitting hands over once more under a new id, so the id to expect is that of the last
        // request and not of the first.
        var ids = new List<int> { Sent[^1].Id };
        Assert.Equal(ids[0].ToString(System.Globalization.CultureInfo.InvariantCulture), Prefs.GetString(nameof(LocalPushMessages.RefillLifeId)));

        // A new process: the planner reads the saved list and cancels exactly those ids.
        f.Launch(StateFixture.NumberedBuild(10));
        LanguageManager.loaded = true;
        var push = new GameObject("LocalPush").AddComponent<LocalPush>();
        f.Host.Run(2);
        // The planner has sent nothing in this run, so these ids can only come from the saved
        // list.
        Assert.Equal(ids, push.notificationData.Single(k => k.id == LocalPushMessages.RefillLifeId).idList);

        push.CancelLifeNotification();

        Assert.Equal(ids, f.Notifications.Cancelled);
        Assert.Equal("", Prefs.GetString(nameof(LocalPushMessages.RefillLifeId)));
    }

    [Fact]
    public void Before_the_avatars_first_walk_a_hand_over_changes_nothing_and_the_comparing_switch_sends_nothing()
    {
        var push = Launch(TimeSpan.FromHours(12));
        Log.DebugEnabled = true;
        Storage.TakeLife("test");
        push.allObjectSpawned = false;
        push.SetAllNotificationsToOS();
        // Not even the cancel that opens a hand-over has run, so reminders from earlier would stay
        // in place.
        Assert.Equal(0, f.Notifications.CancelAlls);

        push.allObjectSpawned = true;
        push.useSortingRange = true;
        push.SetAllNotificationsToOS();
        // With the switch on, the old reminders are cancelled but none are sent in their place.
        Assert.Equal(1, f.Notifications.CancelAlls);
        Assert.Empty(Sent);
        Assert.Contains(f.LogLines, l => l.Contains("0 Nothing to compare"));
    }

    [Fact]
    public void The_shipped_kinds_list_their_entries_in_ascending_delay_with_a_text_in_every_language()
    {
        Assert.All(LocalPushValues.Kinds, k =>
            Assert.Equal(k.entries.Select(e => e.delay).OrderBy(d => d), k.entries.Select(e => e.delay)));
        // Both sides are sorted, so every member but the first must have exactly one kind; a
        // missing or doubled one fails.
        Assert.Equal(Enum.GetValues<LocalPushMessages>().Skip(1).OrderBy(v => v), LocalPushValues.Kinds.Select(k => k.kind).OrderBy(v => v));
        Assert.False(LocalPushValues.UseSortingRange);
        foreach (var code in new[] { "EN", "RU", "UA", "PT", "ES", "FR", "DE" })
        {
            var file = System.Xml.Linq.XDocument.Load(Path.Combine(Text.RepoResources.Path, "localizations", "Common - localization - " + code + ".xml"));
            foreach (var (tag, _, _) in LocalPushValues.Kinds.SelectMany(k => k.entries))
                Assert.False(string.IsNullOrWhiteSpace(file.Root!.Element(tag)?.Attribute("Text")?.Value), code + " has no text for " + tag);
        }
    }

    [Fact]
    public void A_chest_window_opening_hands_the_reminders_over()
    {
        var push = Launch(TimeSpan.FromHours(12));
        Storage.TakeLife("test");
        Assert.Empty(Sent);

        // The window's start event is raised by hand; no call to the planner is made in this test.
        new GameObject("ChestWindow").AddComponent<ChestReward>().StartEvent();

        Assert.Equal(LocalPushValues.Kinds.Single(k => k.kind == LocalPushMessages.RefillLifeId).entries[0].text, Assert.Single(Sent).Message);
        Assert.Equal(1, f.Notifications.CancelAlls);
        Assert.NotNull(push);
    }
}
