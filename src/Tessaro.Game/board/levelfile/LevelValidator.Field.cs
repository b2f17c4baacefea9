namespace Tessaro.Game;

public static partial class LevelValidator
{
    /// <summary>The rules of the field mechanics that the general mechanics check leaves out.</summary>
    private static void CheckField(LevelData d, List<string> p)
    {
        if (d.Bubble is { EnableUp: true }) p.Add("the bubbles are set to rise upward (\"up\"), which brings no bubbles");
        var taken = new HashSet<(int, int)>();
        foreach (var g in d.Gnomes)
            foreach (var cell in new[] { (g.Row, g.Column), g.Second })
                if (!taken.Add(cell)) p.Add($"two gnomes lie on row {cell.Item1}, column {cell.Item2}");
    }
}
