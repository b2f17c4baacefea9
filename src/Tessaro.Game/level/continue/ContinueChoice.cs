namespace Tessaro.Game;

/// <summary>What the player did with a continue offer; carried out when its window has closed.</summary>
public enum ContinueChoice
{
    Open = 0,
    Declined = 1,
    BuyPressed = 2,
    VideoWatched = 3,
    VideoFailed = 4,
}
