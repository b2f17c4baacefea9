using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Rewards;

/// <summary>The prize wheel's window over a launch without launch windows; the game's disc and prize lists, seeded.</summary>
public static class WheelDriver
{
    public static Wheel Open(RewardWorld w)
    {
        w.Manager.OpenWheel(false);
        Assert.True(w.WaitOpen(CommonWindows.Wheel), "the wheel did not open; queue: " + w.Queue());
        return Wheel.current!;
    }

    /// <summary>Presses the spin and runs until the prize is shown; the id won.</summary>
    public static int SpinToPrize(RewardWorld w, Wheel wheel)
    {
        wheel.Spin();
        Assert.Equal(WheelState.Spin, wheel.wheelState);
        Assert.True(w.Host.RunUntil(() => wheel.wheelState == WheelState.Claim, 1200), "the disc did not stop");
        return wheel.currentPrize.element.id;
    }

    /// <summary>Claims the prize shown and runs until the wheel is idle again.</summary>
    public static void Claim(RewardWorld w, Wheel wheel)
    {
        wheel.Spin();
        Assert.True(w.Host.RunUntil(() => wheel.wheelState == WheelState.Idle, 200), "the wheel did not come back to idle");
        w.Run(2);
    }

    /// <summary>The angle in 0..360.</summary>
    public static float Turn(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
