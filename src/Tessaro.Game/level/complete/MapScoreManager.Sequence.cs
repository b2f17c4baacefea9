using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The three steps of the level-complete sequence and its end.</summary>
public partial class MapScoreManager
{
    /// <summary>Starts the sequence: the board's tiles, the moves left, then the saving.</summary>
    public void LevelComplete()
    {
        RaiseDestroyActionStart();
        destoyActionEnd = false;
        turnActionEnd = false;
        FindBlockLayer();
        if (BlockLayer != null)
            foreach (Transform child in BlockLayer)
            {
                var tile = child.GetComponent<TileObject>();
                if (tile != null) fieldBricks.Add(tile);
            }
        if (GuiManager.current != null) GuiManager.current.ShowBonusGUIC();
        if (AudioManager.current != null) AudioManager.current.Play_bonusSfx();
        turnCount = Victory.current != null ? Victory.current.GamoverTurnCount : 0;
        StartCoroutine(DestroyTiles());
        StartCoroutine(CountMoves());
        StartCoroutine(WaitForSteps());
    }

    private IEnumerator DestroyTiles()
    {
        for (int i = 0; i < fieldBricks.Count; i++)
        {
            yield return new WaitForSeconds(destroyDelay);
            // A tile cleared by other means meanwhile is skipped.
            var tile = fieldBricks[i];
            if (tile != null && !tile.IsBeingDestroyed) tile.DestroyTile(2);
        }
        destoyActionEnd = true;
    }

    private IEnumerator CountMoves()
    {
        for (int i = turnCount; i >= 0; i--)
        {
            yield return new WaitForSeconds(destroyDelay);
            var tray = SpawnPoint.current;
            if (tray != null) tray.SetTurnCount(i);
            if (i <= 0) continue;
            var counter = tray != null ? tray.GetTurnObjectPosition() : Vector3.zero;
            turnCountPos = new Vector3(counter.x, counter.y + 0.5f, counter.z);
            SpawnScoreLevelComplete(turnScoreAmount, turnCountPos);
            PlayerVariable.AddScore(turnScoreAmount);
            if (AudioManager.current != null) AudioManager.current.Play_bubble_popSfx();
        }
        turnActionEnd = true;
    }

    private IEnumerator WaitForSteps()
    {
        while (!destoyActionEnd) yield return null;
        while (!turnActionEnd) yield return null;
        Invoke(End, delayBeforeLevelComplete);
    }

    /// <summary>The score is final: the record is saved and the level-won window may follow.</summary>
    public void End()
    {
        if (AudioManager.current != null) AudioManager.current.Play_level_completeSfx();
        // A last score change that crossed two thresholds lit only one star; the rest count before saving.
        if (StarsProgressBar.current != null) StarsProgressBar.current.CatchUp();
        if (LevelController.current != null) LevelController.current.SaveLevelStats();
        DestroyActionEnd();
    }

    /// <summary>A move bonus label above the moves counter.</summary>
    public void SpawnScoreLevelComplete(int count, Vector3 pos) => ShowLabel(CommonPoolIndex.CountdownScoreLabel, count, pos);
}
