/*
 * Labels the ad kind passed to AdsManager.AdsPlay; an unset value is None.
 */
namespace Tessaro.Game;

public enum AdsType
{
    None = 0,
    RewardedVideo = 1,
    Interstential = 2,
    Banner = 3,
}
