/*
 * Grants an endless-life period and follows its window from opening to closing by the claim
 * button, using EconomyWorld to run frames and press the button.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Economy;

/// <summary>The endless-life window that a granted period opens.</summary>
public sealed class InfinityWindowTests
{
    /// <summary>
    /// The world starts with 1 life, yet the balance must read 5 during the period. Frames pass
    /// before the countdown is read, so 7200 seconds already show as 1:59 and some seconds, not
    /// 2:00:00.
    /// </summary>
    [Fact]
    public void A_granted_period_opens_the_window_with_its_message_and_countdown_and_its_button_closes_it()
    {
        using var w = new EconomyWorld(lives: 1);
        LanguageManager.current!.InfinityLifeText = "Endless!";

        w.Storage.AddInfinityLife(7200);
        Assert.True(w.Windows.Host.RunUntil(() => w.Windows.IsOpen(CommonWindows.InfinityLife), 300), "the endless-life window did not open");
        w.Run(40);
        var window = w.Windows.Window(CommonWindows.InfinityLife);
        var gui = w.Part<InfinityCanvas>(CommonWindows.InfinityLife);

        Assert.Equal("Endless!", gui.messageText!.text);
        var timer = window.GetComponentsInChildren<CountdownTimer>(true).Single();
        Assert.StartsWith("1:59:", timer.timer!.text);
        Assert.Equal(5, Storage.GetLifeBalance());

        w.Press(window, "ButtonClaim");
        w.WaitClosed(CommonWindows.InfinityLife);
        Assert.Equal("", w.Windows.Queue());
    }
}
