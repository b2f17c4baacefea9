using Tessaro.Engine.MonoGame;

// Checks screenshots that CI's windowed runs wrote: each must be a PNG that is not (nearly) one flat colour.
// Pixels are sampled on a grid of about 27 by 48; fewer than three different colours among them fails.
// Usage: Tessaro.ShotCheck NAME FILE [NAME FILE ...]; prints one line per picture, exits 1 on the first bad one.
const int MinColours = 3;

if (args.Length == 0 || args.Length % 2 != 0)
{
    Console.Error.WriteLine("usage: Tessaro.ShotCheck NAME FILE [NAME FILE ...]");
    return 2;
}
for (int i = 0; i < args.Length; i += 2)
{
    string name = args[i], file = args[i + 1];
    int width, height;
    byte[] rgba;
    try { (width, height, rgba) = PngDecoder.Decode(file); }
    catch (Exception e) when (e is IOException or InvalidDataException or NotSupportedException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"{name} screenshot {file} cannot be read: {e.Message}");
        return 1;
    }
    var colours = new HashSet<int>();
    int stepY = Math.Max(1, height / 48), stepX = Math.Max(1, width / 27);
    for (int y = 0; y < height; y += stepY)
        for (int x = 0; x < width; x += stepX)
        {
            int p = (y * width + x) * 4;
            colours.Add(rgba[p] << 16 | rgba[p + 1] << 8 | rgba[p + 2]);
        }
    Console.WriteLine($"{name} screenshot: {width}x{height}, {colours.Count} colours among the sampled pixels");
    if (colours.Count < MinColours)
    {
        Console.Error.WriteLine($"{name} screenshot is (nearly) one flat colour");
        return 1;
    }
}
return 0;
