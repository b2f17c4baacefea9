/*
 * Feeds hand-made signal contexts straight to the stop-signal handler: the first one is cancelled
 * and recorded as a quit request, while the second keeps Cancel false, so the runtime's default
 * termination can go ahead.
 */
using System.Runtime.InteropServices;
using Tessaro.Engine.MonoGame;

namespace Tessaro.Tests.Desktop;

public class StopSignalsTests
{
    [Theory]
    [InlineData(PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGINT)]
    public void The_first_stop_signal_waits_for_the_saved_quit_and_a_second_one_goes_through(PosixSignal signal)
    {
        using var signals = new StopSignals();
        Assert.False(signals.Requested);
        var first = new PosixSignalContext(signal);
        signals.Handle(first);
        Assert.True(first.Cancel);
        Assert.True(signals.Requested);
        var second = new PosixSignalContext(signal);
        signals.Handle(second);
        Assert.False(second.Cancel);
    }
}
