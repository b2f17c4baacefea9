using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The royal-chest bar, as far as the counters use it so far: its fill. The bar's drawing and animation
/// come with the chests later.
/// </summary>
public class ChestProgressBar : Behaviour
{
    public static ChestProgressBar? current;

    public float fill;

    protected override void Awake() => Singleton.ClaimPerScene(ref current, this);

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    public void ResetChestProgressBar() =>
        fill = (float)Storage.chestCompleteCount / Math.Max(1, GlobalVariable.Chests.RoyalChestTotalCount);

    internal static void ResetStatics() => current = null;
}
