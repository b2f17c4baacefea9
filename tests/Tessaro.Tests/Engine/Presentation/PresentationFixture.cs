/*
 * Gives presentation tests their engine and frame helpers. xUnit builds a new instance per test,
 * so the resets in the constructor and in Dispose bracket each one, and log output goes to the
 * capture instead of standard error meanwhile.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Presentation;

/// <summary>A fresh headless engine per test, stepping 1/10 s a frame, with the log captured.</summary>
public abstract class PresentationFixture : IDisposable
{
    public const float Step = 0.1f;

    protected PresentationFixture()
    {
        Log.StdErrEnabled = false;
        Captured = Log.Capture();
        HeadlessHost.Reset();
        Host = new HeadlessHost { Step = Step };
    }

    protected HeadlessHost Host { get; }

    protected LogCapture Captured { get; }

    protected void Frames(int n) => Host.Run(n);

    protected void Frame() => Host.Run(1);

    public virtual void Dispose()
    {
        Captured.Dispose();
        Log.StdErrEnabled = true;
        HeadlessHost.Reset();
        GC.SuppressFinalize(this);
    }
}
