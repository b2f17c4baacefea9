using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Screens;

/// <summary>A fresh engine on a chosen device screen, with the settings and screen statics reset before and after.</summary>
public sealed class ScreenFixture : GameTestBase
{
    public ScreenFixture()
    {
        NewHost();
        // The settings object's own values, which a real run copies into the statics before anything reads them.
        GlobalVariable._padCameraOffset = 0.9f;
        GlobalVariable._padCanvasOffset = 300f;
    }

    /// <summary>Creates the classifier on <paramref name="profile"/> and runs the frame that starts it.</summary>
    public ScreenManager Classify(DeviceProfile profile)
    {
        Screen.Profile = profile;
        var manager = new GameObject("ScreenManager").AddComponent<ScreenManager>();
        Host.Run(1);
        return manager;
    }

    public override void Dispose()
    {
        Screen.Reset();
        base.Dispose();
    }
}
