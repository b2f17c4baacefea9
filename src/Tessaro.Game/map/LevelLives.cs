namespace Tessaro.Game;

/// <summary>Whether a level may start: a life is left, or the life shop is offered.</summary>
public static class LevelLives
{
    public static bool LifeExist()
    {
        if (Storage.GetLifeBalance() > 0) return true;
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.OpenLifeShop();
        return false;
    }
}
