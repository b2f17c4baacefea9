using Tessaro.Engine;

namespace Tessaro.Game;

public partial class MapScoreManager
{
    /// <summary>Shows a pooled score label with the amount at a world position (covers have their own label).</summary>
    public void SpawnScore(int amount, Vector3 pos, FieldBricksType type)
    {
        int index = type == FieldBricksType.Cover ? CommonPoolIndex.CoverScoreLabel : CommonPoolIndex.ScoreLabel;
        var pool = ObjectPoolCommon.current;
        var label = pool == null ? null : pool.GetPooledObjectReturn(0, index, pos, Vector3.zero);
        if (label == null)
        {
            // The score is counted elsewhere; only the picture is lost.
            Log.Warning("MapScoreManager::SpawnScore no score label from pool index " + index + " for " + amount);
            return;
        }
        var text = label.GetComponentInChildren<Text>(true);
        if (text != null) text.text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
