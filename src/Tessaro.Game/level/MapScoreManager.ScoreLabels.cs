using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The score labels that pop up where tiles are destroyed.</summary>
public partial class MapScoreManager
{
    /// <summary>Shows a pooled score label with the amount at a world position (covers have their own label).</summary>
    public void SpawnScore(int amount, Vector3 pos, FieldBricksType type)
    {
        int index = type == FieldBricksType.Cover ? CommonPoolIndex.CoverScoreLabel : CommonPoolIndex.ScoreLabel;
        ShowLabel(index, amount, pos);
    }

    private static void ShowLabel(int index, int amount, Vector3 pos)
    {
        var pool = ObjectPoolCommon.current;
        var label = pool == null ? null : pool.GetPooledObjectReturn(0, index, pos, Vector3.zero);
        if (label == null)
        {
            // The score is counted elsewhere; only the picture is lost.
            Log.Warning("MapScoreManager::SpawnScore no score label from pool index " + index + " for " + amount);
            return;
        }
        string text = amount.ToString(CultureInfo.InvariantCulture);
        var score = label.GetComponentInChildren<MapScore>(true);
        if (score != null) score.SetText(text);
        else
        {
            var plain = label.GetComponentInChildren<Text>(true);
            if (plain != null) plain.text = text;
        }
    }
}
