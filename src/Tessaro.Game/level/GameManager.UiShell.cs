namespace Tessaro.Game;

/// <summary>The level's state and its continue-offer record, as far as the windows and the back key read them so far.</summary>
public partial class GameManager
{
    /// <summary>The running level's state; <see cref="GameState.None"/> outside a level.</summary>
    public static GameState gameState;

    /// <summary>How the last turn was lost: 1 no moves left, 2 no free pair of cells, 3 both; 0 after the offer.</summary>
    internal static int gameOverState;

    /// <summary>Whether the level's first offer of extra moves has been taken.</summary>
    public static bool firstExtraMovesUsed;

    /// <summary>Superwands the level's continue offers have granted.</summary>
    public static int superwandUsedCount;

    public static int GetGamoverState() => gameOverState;

    public static void ResetGameOverState() => gameOverState = 0;

    public static bool FirstExtraMovesUsed() => firstExtraMovesUsed;

    public static int GetSuperwndUsedCount() => superwandUsedCount;

    internal static void ResetWindowStatics()
    {
        gameState = GameState.None;
        gameOverState = 0;
        firstExtraMovesUsed = false;
        superwandUsedCount = 0;
    }
}
