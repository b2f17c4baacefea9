namespace Tessaro.Game;

/// <summary>The local notifications the game plans (the lives-full message).</summary>
public interface INotifications
{
    void CancelLifeNotification();
}
