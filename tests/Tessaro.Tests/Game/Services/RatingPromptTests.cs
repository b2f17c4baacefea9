/*
 * Walks the like, rate and feedback questions through real windows and records the links they open
 * instead of opening them. The constructor registers the templates and spawns the settings, the
 * storage and the rating object; Open then brings up one window and Press answers it the way its
 * button does. What links the steps is the saved rated value, 1 until the player agrees to rate
 * and 0 afterwards, and the RateUs object, which exists only while it is 1.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Fakes;
using Tessaro.Tests.Game.Windows;

namespace Tessaro.Tests.Game.Services;

/// <summary>The like / rate / feedback chain through its windows, and the links it opens.</summary>
public sealed class RatingPromptTests : IDisposable
{
    private readonly WindowWorld w = new();
    private readonly RecordingLinks links = new();

    public RatingPromptTests()
    {
        // The network state and the link recorder are set before any object is spawned, so no
        // prompt can reach a real opener.
        Network.Reachable = true;
        PlatformServices.Links = links;
        CoreModule.RegisterCore();
        RatingTemplates.Register();
        BootScene.Spawn("Settings", CoreModule.SettingsTemplate);
        BootScene.Spawn("Storage", CoreModule.StorageTemplate);
        BootScene.Spawn("RateUs", RatingTemplates.RateUsTemplate);
        w.Settle(5);
    }

    public void Dispose() => w.Dispose();

    private static readonly string StoreLink = GlobalVariable.RateUsStore + GlobalVariable.ApplicationIdentifier;

    private T Open<T>(CommonWindows cw) where T : RatingPrompt
    {
        // An earlier answer may have opened this window already; queueing it again is then
        // skipped.
        if (!w.IsOpen(cw))
        {
            w.Manager.AddWindowToQueue(cw, true);
            w.Settle();
        }
        Assert.True(w.IsOpen(cw), cw + " did not open");
        return w.Window(cw).GetComponentInChildren<T>(true)!;
    }

    private void Press(RatingPrompt prompt, string answer)
    {
        if (answer == "yes") prompt.YesPress();
        else if (answer == "no") prompt.NoPress();
        else prompt.ClosePress();
        // The button closes its own window.
        if (prompt.ctrl != null && prompt.ctrl.CanvasEnabled()) prompt.ctrl.CloseWindow();
        w.Settle();
    }

    /// <summary>
    /// Closing the question leads nowhere: with None as the next window, both the rate and the
    /// feedback window must stay shut.
    /// </summary>
    [Theory]
    [InlineData("yes", CommonWindows.RateUs)]
    [InlineData("no", CommonWindows.FeedBackAsk)]
    [InlineData("close", CommonWindows.None)]
    public void The_like_question_leads_to_the_rate_or_the_feedback_window_with_itself_closed(string answer, CommonWindows next)
    {
        Press(Open<LikeGameAsk>(CommonWindows.LikeGameAsk), answer);

        Assert.False(w.IsOpen(CommonWindows.LikeGameAsk));
        foreach (var cw in new[] { CommonWindows.RateUs, CommonWindows.FeedBackAsk })
            Assert.Equal(cw == next, w.IsOpen(cw));
        Assert.Empty(links.Opened);
    }

    [Fact]
    public void Agreeing_to_rate_opens_the_https_store_page_and_ends_the_prompts_for_good()
    {
        Assert.Equal(1, Storage.rated);
        Press(Open<RateAsk>(CommonWindows.RateUs), "yes");

        Assert.Equal(new[] { StoreLink }, links.Opened);
        Assert.StartsWith("https://", links.Opened[0], StringComparison.Ordinal);
        // The default of -1 makes sure that the 0 was really saved and is not just a missing key.
        Assert.Equal(0, Prefs.GetInt("rated", -1));
        Assert.True(RateUs.current == null, "the rating object stays after the rating");

        // Later answers have nothing to act on.
        Press(Open<FeedbackAsk>(CommonWindows.FeedBackAsk), "yes");
        Assert.Single(links.Opened);
    }

    [Fact]
    public void Declining_to_rate_asks_for_feedback_and_feedback_opens_the_support_mail()
    {
        // The refusal itself opens the feedback window, so the Open that follows finds it there
        // and only fetches the prompt.
        Press(Open<RateAsk>(CommonWindows.RateUs), "no");
        Assert.True(w.IsOpen(CommonWindows.FeedBackAsk));

        Press(Open<FeedbackAsk>(CommonWindows.FeedBackAsk), "yes");

        // The link is spelled out once by hand with the subject escaped, and then compared with
        // MailLink.Build, so an error in the builder cannot hide in both.
        Assert.Equal(new[] { "mailto:" + GlobalVariable.mailRecipient + "?subject=" + Uri.EscapeDataString(GlobalVariable.mailSubject) }, links.Opened);
        Assert.Equal(MailLink.Build(GlobalVariable.mailRecipient, GlobalVariable.mailSubject), links.Opened[0]);
        // Giving feedback does not count as a rating: the value stays 1 and the rating object
        // lives on.
        Assert.Equal(1, Storage.rated);
        Assert.True(RateUs.current != null);
    }

    [Fact]
    public void A_run_that_starts_after_the_rating_has_no_rating_object()
    {
        // Saved before the second object is spawned, so that object finds the rating already given
        // when it starts.
        Storage.SaveRatedCount(0);
        BootScene.Spawn("RateUs2", RatingTemplates.RateUsTemplate);
        w.Settle(3);
        Assert.True(RateUs.current == null);
    }

    [Fact]
    public void The_desktop_opener_takes_the_store_page_and_the_mail_link_only()
    {
        var opener = DesktopLinkOpener.ForGame();
        // Allowed only judges a link, so no browser or mail program is started by this test.
        Assert.True(opener.Allowed(StoreLink));
        Assert.True(opener.Allowed(MailLink.Build(GlobalVariable.mailRecipient, GlobalVariable.mailSubject)));
        Assert.False(opener.Allowed("market://details?id=" + GlobalVariable.ApplicationIdentifier));
        Assert.False(opener.Allowed("file:///etc/passwd"));
    }
}
