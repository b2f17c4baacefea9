using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The persistent storage of tile images by kind and colour, for the goal display, the previews and the goal
/// fly effects, which show a kind of tile without a tile at hand. Filled from four template folders in its
/// first frame; its images become atlas images once the atlases are ready.
/// </summary>
public partial class GlobalSpriteStorage : Behaviour
{
    public static GlobalSpriteStorage? current;

    /// <summary>The entries, in the order they were read.</summary>
    public List<SpriteStorageContainer> spriteStorageContainer = new();

    /// <summary>The template folders, in reading order, with their group and where each template's image is.</summary>
    private static readonly (string folder, int group)[] Folders =
    {
        ("stars", SpriteStorageContainer.Stars),
        ("colours", SpriteStorageContainer.Colours),
        ("faces", SpriteStorageContainer.Faces),
        ("additional", SpriteStorageContainer.Additional),
    };

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void Start() => ReadFolders();

    /// <summary>
    /// Reads the folders once: in the first frame, or sooner when someone asks for an image before it (the
    /// display of a level opened on its own builds its goal widgets before this Start runs).
    /// </summary>
    private void ReadFolders()
    {
        if (foldersRead) return;
        foldersRead = true;
        foreach (var (folder, group) in Folders) ReadFolder(folder, group);
    }

    private bool foldersRead;

    private void ReadFolder(string folder, int group)
    {
        TemplateFolder.Read(folder, template => spriteStorageContainer.Add(Entry(template, group)));
        StartCoroutine(SwapSprites());
    }

    private static SpriteStorageContainer Entry(GameObject template, int group) => group switch
    {
        SpriteStorageContainer.Faces => new SpriteStorageContainer
        {
            type = group, tg = template.tag, spr = TemplateFolder.Require<TileMove>(template).spr,
        },
        SpriteStorageContainer.Additional => new SpriteStorageContainer
        {
            type = group,
            tg = TemplateFolder.Require<TileObject>(template).fieldBricksType.ToString(),
            spr = TemplateFolder.Require<SpriteRenderer>(template).sprite,
        },
        _ => new SpriteStorageContainer
        {
            type = group, tg = template.tag, spr = TemplateFolder.Require<SpriteRenderer>(template).sprite,
        },
    };

    /// <summary>
    /// Once the atlases are ready, each entry's image becomes the atlas sprite of the same name. A copy from an
    /// atlas carries "(Clone)" in its name, so a later pass leaves entries already swapped as they are.
    /// </summary>
    private IEnumerator SwapSprites()
    {
        while (!AtlasManager.loaded) yield return null;
        var atlases = AtlasManager.current;
        if (atlases == null) yield break;
        foreach (var entry in spriteStorageContainer)
        {
            if (entry.spr == null) continue;
            var sprite = atlases.GetSpriteFromAtlas(entry.spr.name);
            if (sprite != null) entry.spr = sprite;
        }
    }

    internal static void ResetStatics() => current = null;
}
