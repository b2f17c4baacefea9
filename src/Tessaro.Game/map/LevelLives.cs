namespace Tessaro.Game;

/// <summary>Whether a level may start: the life counter answers, and offers the life shop when no life is left.</summary>
public static class LevelLives
{
    public static bool LifeExist()
    {
        if (GUILife.current != null) return GUILife.current.LifeExist();
        // No top bar yet (a level opened on its own): the same answer without the counter.
        if (Storage.GetLifeBalance() > 0) return true;
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.OpenLifeShop();
        return false;
    }
}
