namespace Tessaro.Game;

/// <summary>
/// The level map in a few numbers, from which the map tool writes every world and section file: how many
/// level buttons each tile holds, the worlds with their tile counts, the decorations to scatter and the seed
/// that scatters them. The catalogue's world list is taken from here too, so the two agree.
/// </summary>
public sealed class MapDescription
{
    /// <summary>Buttons on the first tiles; these five hold levels 1 to 17, the first screen of a new player.</summary>
    public int[] firstTiles = { 3, 4, 3, 4, 3 };

    /// <summary>Buttons on every later tile.</summary>
    public int levelsPerTile = 4;

    /// <summary>Worlds bottom to top with the tiles each holds; the last world takes every tile that is left.</summary>
    public (string name, int tiles)[] worlds = { ("Meadow", 8), ("Fields", 8), ("Frost", 8) };

    /// <summary>Decorations scattered beside the path on every tile.</summary>
    public int decorPerTile = 7;

    public int seed = 25;

    public static MapDescription Default { get; } = new();

    public string[] WorldNames() => Array.ConvertAll(worlds, w => w.name);
}
