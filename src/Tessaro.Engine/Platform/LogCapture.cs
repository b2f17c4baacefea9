namespace Tessaro.Engine;

/// <summary>Lines written to <see cref="Log"/> while this capture was active, with their level prefix.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<string> lines = new();

    /// <summary>A snapshot of the captured lines, in order.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines) return lines.ToArray();
        }
    }

    internal void Add(string line)
    {
        lock (lines) lines.Add(line);
    }

    public void Dispose() => Log.Release(this);
}
