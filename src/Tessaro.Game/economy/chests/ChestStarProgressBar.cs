/*
 * Animates the star-chest bar and, as a step of the map's sequence, reports when that step is
 * over. Calculate either finishes the step at once, when the star event is off, or starts a fill
 * through Grow; Update runs the fill and reports at its end. The report goes to the bar's own
 * MapManagerHandler if it has one, otherwise to GUIStartChest.FinishEnd.
 */
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The star-chest bar: the stars of the running period out of <see cref="ChestSettings.StarChestTotalCount"/>, animated.</summary>
public class ChestStarProgressBar : Behaviour
{
    public static ChestStarProgressBar? current;

    public ChestId id = ChestId.StarChest;
    public RectTransform? bar;
    public Vector3 startScale = new(0f, 1f, 1f), currentScale = new(0f, 1f, 1f), lastScale = new(0f, 1f, 1f);
    public float scaleStep;
    public Text? _text;
    public float lerpTime = 0.5f;
    public float currentLerpTime;
    public bool learping;
    public MapManagerHandler? mapManagerHandler;

    protected override void Awake()
    {
        Singleton.ClaimPerScene(ref current, this);
        scaleStep = 1f / Math.Max(1, GlobalVariable.Chests.StarChestTotalCount);
        currentScale = startScale;
        // The drawn bar starts at zero width, matching currentScale and the "0/total" text set in
        // Start, so the first fill grows from empty.
        if (bar != null) bar.localScale = startScale;
        if (mapManagerHandler == null) mapManagerHandler = GetComponent<MapManagerHandler>();
    }

    protected override void Start()
    {
        if (_text != null) _text.text = GetStartBarCountString();
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    /// <summary>The sequence's end action: a full bar first becomes a star chest, then the bar grows to the progress.</summary>
    public void Calculate()
    {
        if (GUIStartChest.current == null || !GUIStartChest.current.StarEventEnable())
        {
            // With no fill to wait for, the end is reported here; otherwise the sequence would go
            // on waiting for this step.
            if (mapManagerHandler != null) mapManagerHandler.FinishEndAction();
            else GUIStartChest.current?.FinishEnd();
            return;
        }
        Grow();
    }

    /// <summary>
    /// Skips the event check in Calculate, so the bar moves to the stored count even when the star
    /// event is off.
    /// </summary>
    public void ResetChestProgressBar() => Grow();

    private void Grow()
    {
        lastScale = currentScale;
        currentScale = BarLerp.Target(currentScale, scaleStep, Storage.chestStarCompleteCount);
        if (_text != null) _text.text = GetBarCountString();
        learping = true;
        currentLerpTime = 0f;
    }

    protected override void Update()
    {
        if (!learping) return;
        if (!BarLerp.Step(ref currentLerpTime, lerpTime, bar, lastScale, currentScale)) return;
        learping = false;
        // Reached once per fill, because learping was just cleared. The sequence is told only now,
        // so its next step waits until the bar has stopped moving.
        if (GUIStartChest.current != null && GUIStartChest.current.starEventEnable)
        {
            if (mapManagerHandler != null) mapManagerHandler.FinishEndAction();
            else GUIStartChest.current.FinishEnd();
        }
    }

    public static string GetBarCountString() =>
        Storage.chestStarCompleteCount.ToString(CultureInfo.InvariantCulture) + "/" + GlobalVariable.Chests.StarChestTotalCount.ToString(CultureInfo.InvariantCulture);

    public static string GetStartBarCountString() => "0/" + GlobalVariable.Chests.StarChestTotalCount.ToString(CultureInfo.InvariantCulture);

    internal static void ResetStatics() => current = null;
}
