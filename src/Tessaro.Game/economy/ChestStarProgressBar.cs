using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The star-chest bar, as far as the counters use it so far: its fill, at most full. The bar's drawing
/// and animation come with the chests later.
/// </summary>
public class ChestStarProgressBar : Behaviour
{
    public static ChestStarProgressBar? current;

    public float fill;

    protected override void Awake() => Singleton.ClaimPerScene(ref current, this);

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    public void ResetChestProgressBar() =>
        fill = Math.Min(1f, (float)Storage.chestStarCompleteCount / Math.Max(1, GlobalVariable.Chests.StarChestTotalCount));

    internal static void ResetStatics() => current = null;
}
