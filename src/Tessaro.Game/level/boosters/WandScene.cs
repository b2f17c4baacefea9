using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A look at a wand in use on its own: a small level with the wand panel and a superwand held over the
/// board, its target markers on the 3×3 square under its tip.
/// </summary>
public static class WandScene
{
    public const string Name = "wands";

    /// <summary>The cell the wand's tip is held over.</summary>
    public const int TargetRow = 2, TargetColumn = 3;

    public const string Level = """
        board
        R G B R G
        G c B _ R
        B R cG G _
        _ G R B G
        R B _ G R
        end
        colours Red Green Blue
        moves 20
        goal CollectColour Red=10 Blue=8
        piece left Red Blue
        """;

    public static void Build(Scene scene)
    {
        BoosterTemplates.Register();
        LevelScene.Build(LevelFile.Parse(Level, Name));
        new GameObject("WandSceneDriver").AddComponent<WandSceneDriver>();
    }
}

/// <summary>Creates the panel and the superwand once the board is laid out, and holds the wand over the target.</summary>
public class WandSceneDriver : Behaviour
{
    public DragSystem? wand;

    protected override void Start() => StartCoroutine(Hold());

    private IEnumerator Hold()
    {
        while (!Map.mapIsSet) yield return null;
        var panelTemplate = Resources.Load<GameObject>(BonusPanelTemplate.Path);
        var panel = panelTemplate != null ? Instantiate(panelTemplate).GetComponent<BonusScript>() : null;
        if (panel == null) yield break;
        yield return null;
        var go = panel.InstantiateWand(Wands.SuperWand_3, false);
        if (go == null) yield break;
        yield return null;
        wand = go.GetComponent<DragSystem>()!;
        wand.InstantActivation(wand.block!.position, false);
        // Without the lift the tip stands where the wand is held.
        wand.AutoPlayBlockDragMove(TileBuilder.current!.GetSpawnPoint(WandScene.TargetRow, WandScene.TargetColumn));
    }
}
