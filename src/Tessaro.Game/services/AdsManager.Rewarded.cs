using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Rewarded videos, as the continue offers ask for them.</summary>
public partial class AdsManager
{
    /// <summary>
    /// Shows a rewarded video and reports whether it was watched to the end. No video service plays videos on
    /// the desktop yet (none is ever available), so a request fails at once.
    /// </summary>
    public static void ShowRewardedVideo(Action watched, Action failed)
    {
        Log.Info("AdsManager:: no rewarded video to show");
        failed();
    }
}
