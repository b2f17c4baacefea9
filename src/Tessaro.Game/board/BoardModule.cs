namespace Tessaro.Game;

/// <summary>The board's templates and statics: tiles, pieces, the tray, the grid and its field objects.</summary>
public static partial class BoardModule
{
    public static void RegisterTemplates()
    {
        RegisterTiles();
        FieldTemplates.Register();
    }

    public static void ResetStatics()
    {
        Map.ResetStatics();
        TileBuilder.ResetStatics();
        BlockSpawn.ResetStatics();
        BlockDrag.ResetStatics();
        TileMovingController.ResetStatics();
        BonusParticleRenderer.ResetStatics();
        SpawnPivot.ResetStatics();
        SpawnPoint.ResetStatics();
        NextGUI.ResetStatics();
        NextGUISprite.ResetStatics();
        BrickFlashManager.ResetStatics();
        TileAnimations.ResetStatics();
    }
}
