/*
 * Parses a tab-separated recording into the ordered list of calls that the replay draws. Read
 * takes the size from the first line, then turns each later non-empty line into one DrawCall,
 * whose first field decides what the fields after it mean. File order is kept, because later calls
 * paint over earlier ones.
 */
namespace Tessaro.Replay;

using System.Globalization;

/// <summary>One recorded frame: the back buffer's size and its calls, as the game's draw recorder wrote them.</summary>
internal sealed class DrawScript
{
    public int Width { get; private init; }
    public int Height { get; private init; }
    public List<DrawCall> Calls { get; } = new();

    public static DrawScript Read(string path)
    {
        var lines = File.ReadAllLines(path);
        var size = lines[0].Split('\t');
        if (size[0] != "size") throw new InvalidDataException($"{path}: the first line must give the size");
        var script = new DrawScript { Width = Int(size[1]), Height = Int(size[2]) };
        foreach (var line in lines.Skip(1))
        {
            if (line.Length == 0) continue;
            var f = line.Split('\t');
            // Fields are read by position: a line with too few throws, and extra ones are ignored.
            // For example, the fields rect, 0, 8, 64, 32, ff give X 0, Y 8, W 64, H 32 and Colour
            // 255.
            script.Calls.Add(f[0] switch
            {
                "pass" => new DrawCall(CallKind.Pass),
                "rect" => new DrawCall(CallKind.Rect) { X = Int(f[1]), Y = Int(f[2]), W = Int(f[3]), H = Int(f[4]), Colour = Hex(f[5]) },
                "quad" => new DrawCall(CallKind.Quad)
                {
                    File = f[1], PosX = Float(f[2]), PosY = Float(f[3]), X = Int(f[4]), Y = Int(f[5]), W = Int(f[6]), H = Int(f[7]),
                    Colour = Hex(f[8]), Rotation = Float(f[9]), ScaleX = Float(f[10]), ScaleY = Float(f[11]), Flip = f[12] == "1",
                },
                "text" => new DrawCall(CallKind.Text)
                {
                    File = f[1], Size = Float(f[2]), PosX = Float(f[3]), PosY = Float(f[4]), Colour = Hex(f[5]), Rotation = Float(f[6]),
                    Text = f.Length > 7 ? f[7] : "",
                },
                _ => throw new InvalidDataException($"{path}: unknown call '{f[0]}'"),
            });
        }
        return script;
    }

    private static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);
    /// <summary>
    /// Under a culture whose decimal sign is a comma, "1.5" could be read as 15, so parsing is tied
    /// to the invariant culture.
    /// </summary>
    private static float Float(string s) => float.Parse(s, CultureInfo.InvariantCulture);
    private static uint Hex(string s) => uint.Parse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}

internal enum CallKind { Pass, Rect, Quad, Text }

internal sealed record DrawCall(CallKind Kind)
{
    /// <summary>
    /// A dash stands for no file: a quad then draws with the white pixel, and a text with the
    /// fallback font alone.
    /// </summary>
    public string File { get; init; } = "-";
    public float PosX { get; init; }
    public float PosY { get; init; }
    /// <summary>
    /// For a Rect these four are the target area in the back buffer; for a Quad they are the source
    /// area within the texture, and PosX and PosY place it.
    /// </summary>
    public int X { get; init; }
    public int Y { get; init; }
    public int W { get; init; }
    public int H { get; init; }
    public uint Colour { get; init; }
    public float Rotation { get; init; }
    public float ScaleX { get; init; }
    public float ScaleY { get; init; }
    public bool Flip { get; init; }
    public float Size { get; init; }
    public string Text { get; init; } = "";
}
