using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Image lookups by group and key, and by tile kind and colour.</summary>
public partial class GlobalSpriteStorage
{
    /// <summary>The image of the first entry of that group whose key equals <paramref name="tg"/> exactly; none otherwise.</summary>
    public Sprite? FindSprite(int type, string tg)
    {
        ReadFolders();
        foreach (var entry in spriteStorageContainer)
            if (entry.type == type && string.Equals(entry.tg, tg, StringComparison.Ordinal)) return entry.spr;
        return null;
    }

    public Sprite? GetSpriteOfBlockStars(string tg) => FindSprite(SpriteStorageContainer.Stars, tg);

    public Sprite? GetSpriteOfBlockColours(string tg) => FindSprite(SpriteStorageContainer.Colours, tg);

    public Sprite? GetSpriteOfBlockFaces(string tg) => FindSprite(SpriteStorageContainer.Faces, tg);

    /// <summary>
    /// The image of a tile kind: coloured tiles, faces and stars by colour, the other kinds by their kind's name
    /// (the colour is ignored); none for <see cref="FieldBricksType.None"/>.
    /// </summary>
    public Sprite? GetSpriteOfBlocks(FieldBricksType kind, BlockColours colour) => kind switch
    {
        FieldBricksType.Block => GetSpriteOfBlockColours(colour.ToString()),
        FieldBricksType.Walking => GetSpriteOfBlockFaces(colour.ToString()),
        FieldBricksType.Star => GetSpriteOfBlockStars(colour.ToString()),
        // A brick is stored under its kind as covers, boxes and gnomes are, so a brick flying to its counter shows itself.
        FieldBricksType.Brick or FieldBricksType.Cover or FieldBricksType.Box or FieldBricksType.Gnome
            => FindSprite(SpriteStorageContainer.Additional, kind.ToString()),
        _ => null,
    };
}
