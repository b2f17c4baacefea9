using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A banner of the level display: shown for a while, then off again. The two loss banners hand on to the
/// continue offer when they end.
/// </summary>
public class LevelBanner : Behaviour
{
    public float showSeconds = 1.5f;

    /// <summary>Set on the board-full and no-moves banners.</summary>
    public bool opensContinueOffer;

    protected override void OnEnable() => Invoke(End, showSeconds);

    protected override void OnDisable() => CancelInvoke();

    private void End()
    {
        gameObject.SetActive(false);
        if (opensContinueOffer && GuiManager.current != null) GuiManager.current.ShowGamoverOffer();
    }
}
