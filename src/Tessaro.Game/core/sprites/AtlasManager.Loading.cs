using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Loading the atlases, with a safe default for each one that is missing.</summary>
public partial class AtlasManager
{
    private static readonly string[] SheetExtension = [".sheet"];

    /// <summary>
    /// The label atlas at <paramref name="path"/>. Without one, every label lookup must still answer and the
    /// interface must not wait for ever, so a missing atlas becomes an empty one, reported once.
    /// </summary>
    private static SpriteAtlas LoadLabelAtlas(string path)
    {
        if (Resources.FindFile(path, SheetExtension) is null)
        {
            Log.Warning($"AtlasManager: no label atlas at \"{path}\"; labels of this language stay empty");
            return EmptyAtlas(path);
        }
        // A sheet that cannot be read is reported by the resources themselves.
        return Resources.Load<SpriteAtlas>(path) ?? EmptyAtlas(path);
    }

    private static List<SpriteAtlas> LoadGameAtlases(string folder)
    {
        var list = new List<SpriteAtlas>(Resources.LoadAll<SpriteAtlas>(folder));
        if (list.Count == 0) Log.Warning($"AtlasManager: no game atlases in \"{folder}\"; sprites come from the label atlas alone");
        return list;
    }

    private static SpriteAtlas EmptyAtlas(string path)
        => new(Texture2D.whiteTexture, Array.Empty<Sprite>()) { name = path[(path.LastIndexOf('/') + 1)..] };
}
