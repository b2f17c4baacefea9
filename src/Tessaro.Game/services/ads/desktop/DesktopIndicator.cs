/*
 * Uses the spinner object itself as the running state: it exists from StartAnimating to
 * StopAnimating. Its canvas order lies above the banner's and below the ad screen's. Spin turns
 * the mark each frame.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The activity spinner: a turning mark in the middle of the window (main thread only).</summary>
public sealed class DesktopIndicator : IActivityIndicator
{
    private GameObject? spinner;

    public bool IsAnimating => spinner != null;

    public void SetStyleLarge() { }

    public void StartAnimating()
    {
        // Building a second canvas would lose the only reference to the first, which could then
        // not be removed.
        if (spinner != null) return;
        spinner = AdOverlay.Canvas("ActivityIndicator", AdOverlay.IndicatorOrder);
        var mark = WindowPieces.Element(spinner.transform, "Mark", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(160f, 160f));
        WindowPieces.Picture(mark, "icon_clock", WindowPieces.LightText).raycastTarget = false;
        mark.gameObject.AddComponent<Spin>();
    }

    public void StopAnimating()
    {
        if (spinner != null) EngineObject.Destroy(spinner);
        spinner = null;
    }

    private sealed class Spin : Behaviour
    {
        /// <summary>
        /// One turn a second: a 0.02 s frame turns it by -7.2 degrees. Unscaled time keeps it
        /// turning while game time is stopped.
        /// </summary>
        protected override void Update() => transform.Rotate(0f, 0f, -360f * Time.unscaledDeltaTime);
    }
}
