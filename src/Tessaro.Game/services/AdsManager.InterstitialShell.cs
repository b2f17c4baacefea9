namespace Tessaro.Game;

/// <summary>The interstitial the chest windows ask for, as far as they use it so far: none is ever ready.</summary>
public partial class AdsManager
{
    public bool InterstentialAvalible() => false;

    /// <summary>Shows an ad of the kind; <paramref name="done"/> follows when it closes.</summary>
    public void AdsPlay(Action? done, AdsType type) => done?.Invoke();
}
