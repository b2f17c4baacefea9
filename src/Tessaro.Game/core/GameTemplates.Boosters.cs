namespace Tessaro.Game;

public static partial class GameTemplates
{
    /// <summary>The wands, their target marker and the superwand pointer.</summary>
    public static void RegisterBoosters() => BoosterTemplates.Register();
}
