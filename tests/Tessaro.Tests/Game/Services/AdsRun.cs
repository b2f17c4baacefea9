using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Fakes;

namespace Tessaro.Tests.Game.Services;

/// <summary>The ads client and the remote configuration in a running host, as the boot scene puts them there.</summary>
public static class AdsRun
{
    /// <summary>
    /// Chooses the services, puts the two objects into the scene when missing, starts the ads as the first
    /// walk does and runs frames until the thresholds have been read.
    /// </summary>
    public static AdsManager Start(HeadlessHost host, IAds ads, FakeRemoteConfig? remote = null)
    {
        remote ??= new FakeRemoteConfig();
        var manager = Place(host, ads, remote);
        manager.Create();
        Pump(host, () => remote.Reads >= 4, "the ads client never read its thresholds");
        host.Run(2);
        return manager;
    }

    /// <summary>The two objects in the scene with the services chosen, not started by a walk yet.</summary>
    public static AdsManager Place(HeadlessHost host, IAds ads, IRemoteConfig remote)
    {
        PlatformServices.Ads = ads;
        PlatformServices.RemoteConfig = remote;
        if (RemoteControl.current == null) new GameObject("RemoteControl").AddComponent<RemoteControl>();
        var manager = AdsManager.current ?? new GameObject("AdsManager").AddComponent<AdsManager>();
        host.Run(1);
        return manager;
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds. The services answer on other threads, so after a
    /// few quick frames each frame also gives them a moment; bounded in frames.
    /// </summary>
    public static void Pump(HeadlessHost host, Func<bool> condition, string failure, int maxFrames = 6000)
    {
        for (int frame = 0; frame < maxFrames; frame++)
        {
            if (condition()) return;
            host.Run(1);
            if (frame > 30) Thread.Sleep(1);
        }
        Assert.Fail(failure);
    }
}
