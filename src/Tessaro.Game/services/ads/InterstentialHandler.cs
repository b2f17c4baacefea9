using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Bindable: shows an interstitial when one may be shown.</summary>
public class InterstentialHandler : Behaviour
{
    public void ShowInterstential()
    {
        var ads = AdsManager.current;
        if (ads != null && ads.InterstentialAvalible()) ads.AdsPlay(null, AdsType.Interstential);
    }
}
