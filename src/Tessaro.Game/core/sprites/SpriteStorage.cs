using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The level's own storage of tile templates: only the folder its goal needs, read when it starts. The goal
/// display falls back to it when there is no global storage. It lives and dies with its level scene.
/// </summary>
public class SpriteStorage : Behaviour
{
    public static SpriteStorage? current;

    /// <summary>The tile templates read for this level.</summary>
    public List<GameObject> spr = new();

    protected override void Awake() => Singleton.ClaimPerScene(ref current, this);

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void Start()
    {
        var folder = FolderFor(Victory.conditions);
        if (folder is null) return;
        TemplateFolder.Read(folder, spr.Add);
    }

    /// <summary>The template folder a goal kind needs; none for the goals whose display shows no tile.</summary>
    public static string? FolderFor(Conditions goal) => goal switch
    {
        Conditions.Stars => "stars",
        Conditions.CollectColour => "colours",
        Conditions.DestroyFace => "faces",
        _ => null,
    };

    /// <summary>
    /// The image of the first template tagged <paramref name="tg"/>: its walking tile's face on a face level,
    /// its sprite renderer's sprite otherwise; none when no template has the tag or the part it needs.
    /// </summary>
    public Sprite? GetSpriteOfBlock(string tg)
    {
        foreach (var template in spr)
        {
            if (template == null || !string.Equals(template.tag, tg, StringComparison.Ordinal)) continue;
            if (Victory.conditions == Conditions.DestroyFace)
            {
                var move = template.GetComponent<TileMove>();
                return move == null ? null : move.spr;
            }
            var renderer = template.GetComponent<SpriteRenderer>();
            return renderer == null ? null : renderer.sprite;
        }
        return null;
    }

    internal static void ResetStatics() => current = null;
}
