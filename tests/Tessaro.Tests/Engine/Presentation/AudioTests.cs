/*
 * Checks AudioSource and AudioListener against a recording device, and clip lengths against small
 * sound files written by the tests. Calls on a source lead to the static AudioSystem.Backend,
 * where RecordingBackend notes the clip and volume of each voice; the tests then look at its
 * collections. Whether a sound reaches the device also depends on an enabled listener, so many
 * tests first create a "camera" object with one. The file tests build WAV and Ogg headers by hand
 * and delete what they wrote.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Presentation;

public sealed class AudioTests : PresentationFixture
{
    /// <summary>A device that remembers what it was asked to play.</summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<string> played = new();
        public readonly Dictionary<int, float> volumes = new();
        public readonly HashSet<int> playing = new();
        private int next;

        /// <summary>
        /// Voices are numbered from 1, so the first sound of a test is found at volumes[1].
        /// </summary>
        public int Play(AudioClip clip, float volume, bool loop)
        {
            played.Add(clip.name);
            volumes[++next] = volume;
            playing.Add(next);
            return next;
        }

        /// <summary>
        /// The volume entry stays after a stop; only membership in "playing" ends. A voice here
        /// does not finish by itself, however long the clip.
        /// </summary>
        public void Stop(int voice) => playing.Remove(voice);

        public void SetVolume(int voice, float volume) => volumes[voice] = volume;

        public bool IsPlaying(int voice) => playing.Contains(voice);
    }

    private readonly RecordingBackend device = new();

    /// <summary>
    /// The base constructor runs before this body, so the device is installed after the fixture has
    /// been set up.
    /// </summary>
    public AudioTests() => AudioSystem.Backend = device;

    /// <summary>
    /// At 1000 samples per second and one channel, the sample count is the length in milliseconds:
    /// 0.5 s gives 500 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, (int)(seconds * 1000), 1, 1000);

    private static AudioSource Source(AudioClip? clip = null, bool loop = false)
    {
        var go = new GameObject("speaker");
        var source = go.AddComponent<AudioSource>();
        // The clip is set after the component has been added and enabled, so the source does not
        // start playing by itself here.
        source.clip = clip;
        source.loop = loop;
        return source;
    }

    [Fact]
    public void Sound_is_heard_only_while_an_enabled_listener_exists()
    {
        var source = Source(Clip("click", 0.5f));
        source.Play();
        Assert.Empty(device.played);
        // A sound without a listener is a normal case, so it must not fill the log with messages.
        Assert.DoesNotContain(Captured.Lines, l => l.Contains("audio", StringComparison.OrdinalIgnoreCase));

        var listener = new GameObject("camera").AddComponent<AudioListener>();
        source.Play();
        Assert.Equal(["click"], device.played);

        listener.enabled = false;
        source.PlayOneShot(Clip("pop", 0.2f));
        Assert.Equal(["click"], device.played);
    }

    [Fact]
    public void Music_started_without_a_listener_is_heard_once_one_appears()
    {
        var music = Source(Clip("theme", 30f), loop: true);
        music.Play();
        Assert.True(music.isPlaying);
        Assert.Empty(device.played);

        new GameObject("camera").AddComponent<AudioListener>();
        // No frame has run: the arrival of the listener itself starts the looping source. The
        // source counted as playing before that, although the device had been given nothing.
        Assert.Equal(["theme"], device.played);
        Assert.True(music.isPlaying);
    }

    [Fact]
    public void Without_a_device_a_clip_plays_for_its_length_in_unscaled_time()
    {
        AudioSystem.Backend = null!;
        new GameObject("camera").AddComponent<AudioListener>();
        var source = Source(Clip("jingle", 0.45f));
        // Scaled time is stopped, so the clip can end only by unscaled time. Four frames are 0.4
        // s, short of its 0.45 s, and the fifth passes it.
        Time.timeScale = 0f;
        source.Play();
        Assert.True(source.isPlaying);
        Frames(4);
        Assert.True(source.isPlaying);
        Frames(1);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void One_shots_overlap_and_stop_with_their_source()
    {
        new GameObject("camera").AddComponent<AudioListener>();
        // The source has no clip of its own; PlayOneShot brings one along, and each call gets a
        // separate voice.
        var source = Source();
        var pop = Clip("pop", 1f);
        source.PlayOneShot(pop);
        source.PlayOneShot(pop, 0.5f);
        Assert.Equal(["pop", "pop"], device.played);
        Assert.Equal(2, device.playing.Count);

        source.gameObject.SetActive(false);
        Assert.Empty(device.playing);
    }

    [Fact]
    public void Volume_mute_and_the_listener_volume_reach_the_playing_voice()
    {
        new GameObject("camera").AddComponent<AudioListener>();
        var source = Source(Clip("theme", 10f), loop: true);
        source.volume = 0.5f;
        source.Play();
        Assert.Equal(0.5f, device.volumes[1], 4);

        // The listener's volume multiplies the source's: 0.5 × 0.5 = 0.25. The change reaches the
        // running voice without a frame or a new Play.
        AudioListener.volume = 0.5f;
        Assert.Equal(0.25f, device.volumes[1], 4);
        source.mute = true;
        Assert.Equal(0f, device.volumes[1]);
        // Mute is lifted first, so that the zero below comes from the pause alone.
        source.mute = false;
        AudioListener.pause = true;
        Assert.Equal(0f, device.volumes[1]);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_when_the_source_is_enabled()
    {
        new GameObject("camera").AddComponent<AudioListener>();
        var source = Source(Clip("ambience", 5f));
        // Play is not called in this test. Enabling the source again, now that it has a clip, is
        // what starts it.
        source.enabled = false;
        source.enabled = true;
        Assert.Equal(["ambience"], device.played);
        Assert.True(source.isPlaying);
        source.Stop();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Clips_load_by_resource_path_with_the_length_from_the_wav_header()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tessaro-audio-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "sounds"));
        try
        {
            WriteWav(Path.Combine(dir, "sounds", "beep.wav"), sampleRate: 22050, channels: 2, seconds: 1.5f);
            // The fixture's host is reset before a new one is made, whose resource root is the
            // folder of this test. The load path below is relative to that root and has no
            // extension.
            HeadlessHost.Reset();
            _ = new HeadlessHost(new EngineOptions { ResourcesRoot = dir });
            var clip = Resources.Load<AudioClip>("sounds/beep");
            Assert.NotNull(clip);
            Assert.Equal("beep", clip!.name);
            Assert.Equal(1.5f, clip.length, 3);
            Assert.Equal(2, clip.channels);
            Assert.Equal(22050, clip.frequency);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void A_file_without_a_readable_header_has_an_unknown_length()
    {
        // GetTempFileName creates the file it names, and the .ogg next to it is a second one, so
        // both are deleted at the end.
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(Path.ChangeExtension(file, ".ogg"), [1, 2, 3]);
            var clip = AudioClip.FromFile(Path.ChangeExtension(file, ".ogg"));
            Assert.Equal(0f, clip.length);
        }
        finally
        {
            File.Delete(file);
            File.Delete(Path.ChangeExtension(file, ".ogg"));
        }
    }

    [Fact]
    public void An_ogg_length_comes_from_its_rate_and_last_granule_position()
    {
        var file = Path.Combine(Path.GetTempPath(), "tessaro-" + Guid.NewGuid().ToString("N") + ".ogg");
        try
        {
            using (var w = new BinaryWriter(File.Create(file)))
            {
                // Identification page: one 30-byte packet "\x01vorbis", version, channels, rate, ...
                WritePageHeader(w, granule: 0, segment: 30);
                w.Write((byte)1);
                w.Write("vorbis"u8);
                w.Write(0);
                w.Write((byte)2);
                w.Write(44100);
                // The fields so far take 1 + 6 + 4 + 1 + 4 = 16 bytes; the padding fills the
                // packet to the 30 bytes its page header announces.
                w.Write(new byte[30 - 16]);
                // Last audio page: granule position = samples per channel so far.
                WritePageHeader(w, granule: 88200, segment: 4);
                w.Write(0);
            }
            var clip = AudioClip.FromFile(file);
            // The length is the last granule position divided by the rate: 88200 / 44100 = 2 s.
            Assert.Equal(2f, clip.length, 4);
            Assert.Equal(2, clip.channels);
        }
        finally { File.Delete(file); }
    }

    /// <summary>
    /// BinaryWriter chooses each field's width from the argument's type, so the casts and the long
    /// matter for the layout. The page has one segment, whose length is a single byte, and the
    /// caller must write exactly that many bytes after it.
    /// </summary>
    private static void WritePageHeader(BinaryWriter w, long granule, byte segment)
    {
        w.Write("OggS"u8);
        w.Write((byte)0);
        w.Write((byte)0);
        w.Write(granule);
        w.Write(1);
        w.Write(0);
        w.Write(0);
        w.Write((byte)1);
        w.Write(segment);
    }

    /// <summary>A silent 16-bit PCM file with an extra chunk before the data, as some tools write.</summary>
    private static void WriteWav(string path, int sampleRate, int channels, float seconds)
    {
        int blockAlign = channels * 2;
        // For 22050 Hz, two channels and 1.5 s this gives 33075 frames of 4 bytes, or 132300
        // bytes.
        int dataBytes = (int)(sampleRate * seconds) * blockAlign;
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8);
        // The RIFF size counts everything after this field: "WAVE", then the fmt, LIST and data
        // chunks, each with an 8-byte header.
        w.Write(4 + 8 + 16 + 8 + 4 + 8 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * blockAlign);
        w.Write((short)blockAlign);
        w.Write((short)16);
        // A reader that expects the data right after the fmt chunk would fail here; it has to step
        // over this chunk by its size.
        w.Write("LIST"u8);
        w.Write(4);
        w.Write("INFO"u8);
        w.Write("data"u8);
        w.Write(dataBytes);
        w.Write(new byte[dataBytes]);
    }
}
