using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The wand finishing mode: after repeated losses of a level the wand hits each cell the goal needs cleared;
/// a second run out of targets completes the level by force and marks its row skipped.
/// </summary>
public partial class AutoPlay
{
    public IEnumerator CheatComplete()
    {
        while (true)
        {
            while (!mapCreated) yield return null;
            useWand = true;
            useCheatComplete = true;
            var wandObject = BonusScript.current != null ? BonusScript.current.GetBonusObjectTrsnform() : null;
            bonusDrag = wandObject != null ? wandObject.GetComponent<DragSystem>() : null;
            hintPosition.Clear();
            hintPosition = HintManager.current != null ? HintManager.current.GetTargetPositionList() : new List<CellPosition>();
            while (true)
            {
                while (!dragginComplete) yield return null;
                if (autoPlayLevelItem != null) autoPlayLevelItem.CheatComplete = true;
                if (hintPosition.Count > 0 && BonusScript.current != null && Map.current != null)
                {
                    BonusScript.current.AutoPlayActivate();
                    startPos = BonusScript.current.GetBonusObjectPoint();
                    endPos = Map.current.GetCellPosition(hintPosition[0]) + wandCorrectio;
                    currentLerpTime = 0f;
                    useWand = true;
                    draggin = true;
                    dragginComplete = false;
                    // The turn the wand starts runs before the next aim.
                    yield return null;
                    continue;
                }
                if (levelComplete) yield break;
                break;
            }
            skipLevelCount++;
            if (skipLevelCount <= skipLevelCountThreshold)
            {
                // Let the last wand's clearing settle before the fresh target list.
                yield return new WaitForSeconds(1f);
                continue;
            }
            if (autoPlayLevelItem != null) autoPlayLevelItem.Skipped = true;
            if (GlobalVariable.current != null) GlobalVariable.current.LevelComplete();
            yield break;
        }
    }
}
