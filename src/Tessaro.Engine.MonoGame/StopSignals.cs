using System.Runtime.InteropServices;

namespace Tessaro.Engine.MonoGame;

/// <summary>
/// A desktop that ends the program (a logout's SIGTERM, a terminal's Ctrl+C) gets the same saved quit as the
/// window's close button: the first signal is held back and only asks the game to quit at its next frame; a
/// second one, for a game that no longer answers, ends the program as the signal would have.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile bool requested;

    /// <summary>True once a stop signal came in.</summary>
    public bool Requested => requested;

    /// <summary>Listens for SIGTERM and SIGINT (where the platform has them).</summary>
    public static StopSignals Listen()
    {
        var signals = new StopSignals();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            try
            {
                signals.registrations.Add(PosixSignalRegistration.Create(signal, signals.Handle));
            }
            catch (PlatformNotSupportedException)
            {
                // No such signal here: the window's close button still saves.
            }
        }
        return signals;
    }

    /// <summary>The handler: the first signal is cancelled and remembered, a later one goes through.</summary>
    public void Handle(PosixSignalContext context)
    {
        if (requested) return;
        requested = true;
        context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
