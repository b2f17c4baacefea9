/*
 * Binds each tile, piece-root, tray and flash path to a builder that fills in a GameObject.
 * RegisterTemplates runs RegisterTiles before FieldTemplates.Register, which fills only paths
 * still empty, so that order decides whose builders win.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

public static partial class BoardModule
{
    /// <summary>
    /// The tile templates of the folders "colours", "stars", "faces" and "additional", the piece tiles and
    /// roots, the tray and the goal flash.
    /// </summary>
    public static void RegisterTiles()
    {
        // Clearing first means a repeated call starts without the earlier builders on these paths.
        foreach (var path in TileTemplatePaths()) Templates.Unregister(path);
        foreach (var b in Enum.GetValues<Blocks>())
        {
            var colour = b;
            // The path ends in the enum member's name, so renaming a Blocks member changes its
            // four paths.
            Templates.Register("colours/" + b, go => TileTemplates.Coloured(go, colour, "BlockLayer"));
            Templates.Register(BoardTemplates.TileFolder + b, go => TileTemplates.Coloured(go, colour, "Drag"));
            Templates.Register("stars/" + b, go => TileTemplates.Star(go, colour));
            Templates.Register("faces/" + b, go => TileTemplates.Face(go, colour));
        }
        Templates.Register("additional/Box", TileTemplates.Box);
        // FieldTemplates names this same path BubbleBrick and skips it once taken, so this builder
        // is the one kept.
        Templates.Register("additional/Brick", TileTemplates.Brick);
        Templates.Register("additional/Cover", TileTemplates.Cover);
        Templates.Register("additional/Gnome", TileTemplates.Gnome);
        // Orientation decides the second cell: from row 2, column 3, left adds column 4 and top
        // adds row 3.
        Templates.Register(BoardTemplates.LeftRoot, go => PieceTemplates.Root(go, BlocksOrientation.left));
        Templates.Register(BoardTemplates.TopRoot, go => PieceTemplates.Root(go, BlocksOrientation.top));
        Templates.Register(PieceTemplates.TrayPath, PieceTemplates.Tray);
        Templates.Register(TileTemplates.GoalFlashPath, TileTemplates.GoalFlash);
        // The flash is loaded when the manager is built, not during registration.
        Templates.Register("game/BrickFlashManager", go =>
            go.AddComponent<BrickFlashManager>().flashParticles = Resources.Load<GameObject>(TileTemplates.GoalFlashPath));
    }

    /// <summary>Every path <see cref="RegisterTiles"/> registers.</summary>
    public static IEnumerable<string> TileTemplatePaths()
    {
        // Paths come from names and constants, not the registry, so the caller can unregister
        // while enumerating.
        foreach (var b in Enum.GetValues<Blocks>())
        {
            yield return "colours/" + b;
            yield return BoardTemplates.TileFolder + b;
            yield return "stars/" + b;
            yield return "faces/" + b;
        }
        foreach (var kind in new[] { "Box", "Brick", "Cover", "Gnome" }) yield return "additional/" + kind;
        yield return BoardTemplates.LeftRoot;
        yield return BoardTemplates.TopRoot;
        yield return PieceTemplates.TrayPath;
        yield return PieceTemplates.HintPath;
        yield return TileTemplates.GoalFlashPath;
        yield return "game/BrickFlashManager";
    }
}
