/*
 * Turns the program's argument list into one checked set of run options. Parse walks the arguments
 * once: flags are set directly, while Value takes the next argument for options that need one, and
 * Count, SeedRange, Range and DeviceName check its form. Once all arguments are read, Parse checks
 * which options may stand together. Any failure throws OptionsException, so a caller never
 * receives a half-read result. Options that were not given stay null or false, and the code that
 * runs the game supplies the defaults.
 */
using System.Globalization;
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Desktop;

/// <summary>The command line of the program.</summary>
public sealed class Options
{
    /// <summary>
    /// Printed to standard output for --help and to standard error after a wrong command line.
    /// Nothing ties this text to the switch in Parse or to the defaults applied by the callers, so
    /// a new or changed option has to be edited in both places.
    /// </summary>
    public const string Usage =
        """
        Usage: Tessaro [options]

          --data-dir DIR       keep saves and the log in DIR (default: $XDG_DATA_HOME/Tessaro or ~/.local/share/Tessaro)
          --scene N|NAME       start with this scene, by build index or by name (default: 0)
          --headless           run without a window, with a fixed time step of 1/60 s
          --frames N           quit after N frames
          --screenshot FILE    save the last frame as a PNG file (needs a window)
          --device NAME        pretend to be this device: phone (default, 1080x1920), pad (1536x2048),
                               notch (1080x2340 with a notch and a home bar), long (1080x2400)
          --language XX        play in this language (EN, RU, UA, PT, ES, FR, DE) instead of the desktop's
          --play-levels RANGE  play levels FIRST-LAST, N or all with a simple player, each in a fresh state, and
                               report how each ended; exits 1 unless all ended without errors. Without
                               --headless they play in the window, every move made through the pointer
          --autoplay RANGE     let the auto-play bot play the game from its title menu through levels FIRST-LAST,
                               N or all, on its own data folder (--data-dir, else Tessaro-AutoPlay beside the
                               player's), writing Vorbax/Report/AutoPlay.csv there; with --headless, --seed N
          --report FILE        write the play's report (tab-separated, one line per level and seed) to FILE
          --seeds K|A-B        play each level once for each seed 1 to K, or A to B (default: 1)
          --jobs N             play the levels in N processes at once, each level and seed in its own data
                               folder, merged afterwards (default: the number of cores)
          --seed N             play each level once, with seed N only; without --play-levels: start the
                               random source from N at launch and again at each scene change
          --difficulty FILE    also write a difficulty report to FILE: per level the win rate with its 95%
                               interval, the mean moves left and the level file's hash
          --no-vsync           show each frame as soon as it is drawn (for measuring; vsync is on by default)
          --frame-stats FILE   write per-frame CPU times of update, draw and present, with percentiles, and
                               the bytes allocated, to FILE when the window closes
          --capture-draws FILE write the last frame's drawing calls to FILE (for bench/'s bare replay)
          --analytics          write the game's analytics events to analytics.jsonl in the data folder
          --coach              in each level, log the simple player's choice for the piece in the tray as the
                               drag that makes it ("MoveCoach:: drag X,Y to X,Y", screen points from the
                               bottom left), so a window check can play a level with the mouse
          --help               show this text
        """;

    /// <summary>
    /// The setters are private, so only Parse fills these in. Null means the option was not given,
    /// which the combination checks rely on; putting a default here would make them fire on command
    /// lines that never named the option.
    /// </summary>
    public string? DataDir { get; private set; }
    public string? Scene { get; private set; }
    public bool Headless { get; private set; }
    /// <summary>
    /// Null lets a headless run go on for up to int.MaxValue frames and leaves a window without a
    /// frame limit.
    /// </summary>
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public string? Device { get; private set; }
    public string? Language { get; private set; }
    public bool Help { get; private set; }
    public bool Analytics { get; private set; }
    public bool Coach { get; private set; }
    public PlayRange? PlayLevels { get; private set; }
    public PlayRange? AutoPlay { get; private set; }
    public string? Report { get; private set; }
    /// <summary>
    /// The last seed, not a count: "--seeds 5" gives 1 to 5, and "--seeds 3-7" gives FirstSeed 3
    /// and Seeds 7, which is five plays of each level.
    /// </summary>
    public int? Seeds { get; private set; }

    /// <summary>The first seed of <c>--seeds A-B</c>; 1 for <c>--seeds K</c>.</summary>
    public int FirstSeed { get; private set; } = 1;

    public string? Difficulty { get; private set; }
    /// <summary>
    /// When null, level play uses the processor count. Separate processes are started only for a
    /// headless run with more than one job and no --seed; since each such process is itself given
    /// --seed, it starts no further ones.
    /// </summary>
    public int? Jobs { get; private set; }
    public int? Seed { get; private set; }
    public bool NoVSync { get; private set; }
    public string? FrameStats { get; private set; }
    public string? CaptureDraws { get; private set; }

    /// <summary>Reads the arguments; a wrong command line throws <see cref="OptionsException"/>.</summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        var options = new Options();
        // Value moves i past the argument it takes, so the loop's own step lands on the next
        // option. A repeated option keeps its last value.
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            switch (name)
            {
                // Paths are stored as written; nothing here checks that they exist or can be used.
                case "--data-dir": options.DataDir = Value(args, ref i); break;
                case "--scene": options.Scene = Value(args, ref i); break;
                case "--headless": options.Headless = true; break;
                case "--frames": options.Frames = Count(name, Value(args, ref i)); break;
                case "--screenshot": options.Screenshot = Value(args, ref i); break;
                case "--device": options.Device = DeviceName(Value(args, ref i)); break;
                case "--language": options.Language = Value(args, ref i); break;
                case "--play-levels": options.PlayLevels = Range(Value(args, ref i)); break;
                case "--autoplay": options.AutoPlay = PlayRange.Parse(Value(args, ref i)) ?? throw new OptionsException("--autoplay needs all, N or FIRST-LAST (from 1)"); break;
                case "--report": options.Report = Value(args, ref i); break;
                // Both ends are assigned together, so a later --seeds replaces the whole range and
                // never mixes two of them.
                case "--seeds": (options.FirstSeed, options.Seeds) = SeedRange(Value(args, ref i)); break;
                case "--difficulty": options.Difficulty = Value(args, ref i); break;
                case "--jobs": options.Jobs = Count(name, Value(args, ref i)); break;
                case "--seed": options.Seed = Count(name, Value(args, ref i)); break;
                case "--no-vsync": options.NoVSync = true; break;
                case "--frame-stats": options.FrameStats = Value(args, ref i); break;
                case "--capture-draws": options.CaptureDraws = Value(args, ref i); break;
                case "--analytics": options.Analytics = true; break;
                case "--coach": options.Coach = true; break;
                // Reading goes on after --help, so a wrong argument elsewhere on the line is still
                // reported instead of the help.
                case "--help" or "-h": options.Help = true; break;
                // Names must match exactly, so "--seed=5" ends here, and so does a stray value: in
                // "--seed 1 2" the "2" is reported as an unknown option.
                default: throw new OptionsException($"unknown option '{name}'");
            }
        }
        // The combinations are checked only after the loop so that the order of the arguments does
        // not matter; the first rule broken gives the message. ParallelPlay starts this program
        // with --headless, --play-levels, --seed, --jobs, --report and --data-dir together, so a
        // new rule must leave that combination valid.
        if (options.Headless && options.Screenshot is not null)
            throw new OptionsException("--screenshot needs a window; it cannot be used with --headless");
        if (options.PlayLevels is not null && !options.Headless && options.Jobs is not null)
            throw new OptionsException("--jobs plays levels side by side without a window; add --headless");
        if (options.AutoPlay is not null && options.PlayLevels is not null)
            throw new OptionsException("--autoplay and --play-levels cannot be used together");
        // These four steer level play only, and an auto-play run returns before reaching it.
        if (options.AutoPlay is not null && (options.Report is not null || options.Seeds is not null || options.Jobs is not null || options.Difficulty is not null))
            throw new OptionsException("--autoplay takes --seed and --data-dir only");
        // --seed is left out of this rule because an ordinary run accepts it too, to seed its
        // random source.
        if (options.AutoPlay is null && options.PlayLevels is null && (options.Report is not null || options.Seeds is not null || options.Jobs is not null || options.Difficulty is not null))
            throw new OptionsException("--report, --difficulty, --seeds and --jobs go with --play-levels");
        // The coach is attached only in the set-up of an ordinary run, so with either kind of
        // level play the flag would do nothing.
        if (options.Coach && (options.PlayLevels is not null || options.AutoPlay is not null))
            throw new OptionsException("--coach advises a person's play; it cannot be used with --play-levels or --autoplay");
        if (options.Seed is not null && options.Seeds is not null)
            throw new OptionsException("--seed plays one seed; it cannot be used with --seeds");
        // These three are read only by the code that opens a window.
        if (options.Headless && (options.NoVSync || options.FrameStats is not null || options.CaptureDraws is not null))
            throw new OptionsException("--no-vsync, --frame-stats and --capture-draws need a window; they cannot be used with --headless");
        return options;
    }

    /// <summary>
    /// Returns the argument after the option at i and leaves i on it. A missing or empty value
    /// throws, but one that begins with dashes is taken as it stands.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        var name = args[i];
        if (i + 1 >= args.Count || args[i + 1].Length == 0)
            throw new OptionsException($"{name} needs a value");
        return args[++i];
    }

    /// <summary>
    /// PlayRange.Parse answers null for text it cannot read, which becomes the error here.
    /// </summary>
    private static PlayRange Range(string text) =>
        PlayRange.Parse(text) ?? throw new OptionsException($"--play-levels needs all, N or FIRST-LAST (from 1), not '{text}'");

    /// <summary>
    /// Returns the name, not the profile. The program looks the profile up again without a null
    /// check, so it depends on unknown names being refused here.
    /// </summary>
    private static string DeviceName(string text)
    {
        if (DeviceProfile.ByName(text) is null)
            throw new OptionsException($"--device needs one of {string.Join(", ", DeviceProfile.KnownNames)}, not '{text}'");
        return text;
    }

    /// <summary>
    /// Splits at the first dash, and Count checks each side. "4" gives (1, 4), "3-7" gives (3, 7)
    /// and "5-5" is a single seed. "-5" and "5-" leave an empty side and "1-2-3" leaves "2-3", so
    /// all three are refused.
    /// </summary>
    private static (int First, int Last) SeedRange(string text)
    {
        int dash = text.IndexOf('-');
        if (dash < 0) return (1, Count("--seeds", text));
        int first = Count("--seeds", text[..dash]), last = Count("--seeds", text[(dash + 1)..]);
        if (last < first) throw new OptionsException($"--seeds needs K or FIRST-LAST with FIRST <= LAST, not '{text}'");
        return (first, last);
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so signs, spaces and separators fail, as do numbers
    /// too large for an int. Zero parses but is refused by the lower bound.
    /// </summary>
    private static int Count(string name, string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count < 1)
            throw new OptionsException($"{name} needs a whole number of at least 1, not '{text}'");
        return count;
    }
}

/// <summary>A command line that cannot be run; the program prints it with the usage and exits 2.</summary>
public sealed class OptionsException(string message) : Exception(message);
