namespace Tessaro.Engine;

/// <summary>
/// A sound file by resource path (.wav or .ogg). The engine reads only the header, for the length;
/// the backend decodes the file and keeps what it made in <see cref="BackendHandle"/>.
/// </summary>
public sealed class AudioClip : EngineObject
{
    private AudioClip(string name, string? filePath, int samples, int channels, int frequency)
    {
        this.name = name;
        FilePath = filePath;
        this.samples = samples;
        this.channels = channels;
        this.frequency = frequency;
    }

    /// <summary>The sound file on disk; null for clips made in code.</summary>
    public string? FilePath { get; }

    /// <summary>The backend's decoded sound, cached on the clip.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Samples per channel; 0 when the file did not say.</summary>
    public int samples { get; }

    public int channels { get; }

    public int frequency { get; }

    /// <summary>Seconds; 0 when unknown.</summary>
    public float length => frequency > 0 ? (float)samples / frequency : 0f;

    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency)
        => new(name, null, Math.Max(0, lengthSamples), channels, frequency);

    /// <summary>Reads a .wav or .ogg header; a header it can't read gives a clip of unknown length.</summary>
    public static AudioClip FromFile(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        using var stream = File.OpenRead(path);
        bool known = Path.GetExtension(path).Equals(".ogg", StringComparison.OrdinalIgnoreCase)
            ? OggHeader.TryRead(stream, out int samples, out int channels, out int frequency)
            : WavHeader.TryRead(stream, out samples, out channels, out frequency);
        if (!known) Log.Debug($"AudioClip: no length in the header of {path}");
        return new AudioClip(name, path, known ? samples : 0, known ? channels : 0, known ? frequency : 0);
    }
}
