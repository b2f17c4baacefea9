/*
 * Animates the royal-chest bar and its count text from Storage.chestCompleteCount. Calculate,
 * reached directly, through StartEvent or a reset, or on a change to the map scene, sets both ends
 * of a fill and restarts its clock. Update then moves the bar until BarLerp.Step reports the end,
 * and does nothing while learping is false.
 */
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The royal-chest bar: chest levels won since the last royal chest, out of <see cref="ChestSettings.RoyalChestTotalCount"/>.</summary>
public class ChestProgressBar : Behaviour
{
    public static ChestProgressBar? current;

    public ChestId id = ChestId.RoyalChest;
    public RectTransform? bar;
    public Vector3 startScale = new(0f, 1f, 1f), currentScale = new(0f, 1f, 1f), lastScale = new(0f, 1f, 1f);
    public float scaleStep;
    public Text? _text;
    public float lerpTime = 0.5f;
    public float currentLerpTime;
    public bool learping;

    protected override void Awake()
    {
        Singleton.ClaimPerScene(ref current, this);
        currentScale = startScale;
        // The share of the bar one won level fills: a total of 5 gives 0.2. Math.Max keeps a total
        // of 0 from producing an infinite step.
        scaleStep = 1f / Math.Max(1, GlobalVariable.Chests.RoyalChestTotalCount);
    }

    protected override void OnEnable() => SceneManager.activeSceneChanged += SceneManager_activeSceneChanged;

    /// <summary>
    /// The scene event is static, so without this it would go on calling a disabled bar.
    /// </summary>
    protected override void OnDisable() => SceneManager.activeSceneChanged -= SceneManager_activeSceneChanged;

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    private void SceneManager_activeSceneChanged(Scene from, Scene to)
    {
        if (Loader.current != null && Loader.current.IfMapScene()) Calculate();
    }

    /// <summary>The top bar's open action.</summary>
    public void StartEvent() => Calculate();

    public void ResetChestProgressBar() => Calculate();

    public void Calculate()
    {
        // The former target is the start of the new fill, so it must be saved before the next line
        // overwrites it.
        lastScale = currentScale;
        currentScale = BarLerp.Target(currentScale, scaleStep, Storage.chestCompleteCount);
        if (_text != null) _text.text = GetBarCountString();
        learping = true;
        currentLerpTime = 0f;
    }

    protected override void Update()
    {
        if (!learping) return;
        if (!BarLerp.Step(ref currentLerpTime, lerpTime, bar, lastScale, currentScale)) return;
        learping = false;
        if (_text != null) _text.text = GetBarCountString();
    }

    public static string GetBarCountString() =>
        Storage.chestCompleteCount.ToString(CultureInfo.InvariantCulture) + "/" + GlobalVariable.Chests.RoyalChestTotalCount.ToString(CultureInfo.InvariantCulture);

    internal static void ResetStatics() => current = null;
}
