using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The rewarded video of one window: its button asks for the video once per press, the window's buttons take
/// no input while the video is asked for and on screen, and the bound hooks grant the reward or take the
/// failure path.
/// </summary>
public class AdsHandler : Behaviour
{
    public bool blockButtonsBeforeShow = true;

    /// <summary>One request per press until an outcome hook has run.</summary>
    public bool pressed;

    public GUIButton[] blockButtons = Array.Empty<GUIButton>();
    public EventList startEvent = new();

    /// <summary>The video was watched to its reward: the window's grant.</summary>
    public EventList endEvent = new();

    /// <summary>The video closed without the reward.</summary>
    public EventList filedEvent = new();

    protected override void Start()
    {
        blockButtons = transform.root.GetComponentsInChildren<GUIButton>();
    }

    protected override void OnEnable()
    {
        AdsManager.AdsStartedEventMethod += Block;
        AdsManager.AdsEndedEventMethod += UnBlock;
    }

    protected override void OnDisable()
    {
        AdsManager.AdsStartedEventMethod -= Block;
        AdsManager.AdsEndedEventMethod -= UnBlock;
    }

    /// <summary>The window's video button. The window was chosen because a video was available, so none is tested here.</summary>
    public void ActivateRewardedVideo()
    {
        if (pressed) return;
        pressed = true;
        BlockButtons(true);
        startEvent.Invoke();
        var ads = AdsManager.current;
        if (ads == null)
        {
            // No ads client in this run: the request fails at once instead of leaving the window blocked.
            Log.Info("AdsHandler::ActivateRewardedVideo no ads client");
            RewardedVideoFiledWatched();
            UnBlock();
            return;
        }
        ads.currentAds = this;
        ads.currentAdsType = AdsType.RewardedVideo;
        ads.AdsPlay(this, AdsType.RewardedVideo);
    }

    public void RewardedVideoSuccsessWatched()
    {
        pressed = false;
        endEvent.Invoke();
    }

    public void RewardedVideoFiledWatched()
    {
        pressed = false;
        filedEvent.Invoke();
    }

    public void BlockButtons(bool b)
    {
        if (!blockButtonsBeforeShow) return;
        foreach (var button in blockButtons)
            if (button != null) button.BlockControl(b);
    }

    public void Block() => BlockButtons(true);

    public void UnBlock() => BlockButtons(false);

    /// <summary>Bindable: gives the window's buttons back.</summary>
    public void ManualUnblockButtons() => BlockButtons(false);
}
