namespace Tessaro.Game;

/// <summary>The video ads the continue offers and shops ask for.</summary>
public interface IAds
{
    /// <summary>Whether a rewarded video is loaded and allowed now.</summary>
    bool RewardedVideoAvailable { get; }

    /// <summary>Shows a rewarded video; exactly one of the two callbacks follows, on the main thread.</summary>
    void ShowRewardedVideo(Action watched, Action failed);
}
