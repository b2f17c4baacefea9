using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Making pieces: the two first pieces, one piece per turn, and bringing each into its state.</summary>
public partial class BlockSpawn
{
    public void InstantiateFirstBlock()
    {
        StartCoroutine(Wait());
        StartCoroutine(InstantiateFirstBlockWaitSpawnObject());
    }

    public void InstantiateBlock() => StartCoroutine(Wait());

    /// <summary>The last board step of a turn: the next piece moves into the tray and a new next piece is made.</summary>
    public void EndTurnAction()
    {
        // A won level stops the queue for good: nothing is made and nothing reported.
        if (levelComplete) return;
        if (firstSpawn)
        {
            firstSpawn = false;
            StartCoroutine(Wait());
            return;
        }
        StartCoroutine(WaitBlockList());
    }

    private IEnumerator InstantiateFirstBlockWaitSpawnObject()
    {
        while (WaitSpawnObject != null) yield return null;
        currentSpawnPosition = nextPointZeroPosition;
        currentSpawnPositiontop = nextPointZeroPosition + new Vector3(0.2f, 0f, 0f);
        currentSpawnPositionleft = nextPointZeroPosition + new Vector3(-0.2f, 0f, 0f);
        Invoke(InstantiateBlock, 1f);
    }

    private IEnumerator WaitBlockList()
    {
        for (int i = 0; i < BlockSpawnList.Count; i++)
            while (BlockSpawnList[i]) yield return null;
        InstantiateBlock();
    }

    /// <summary>Makes one piece from the head of the queue and brings it into play.</summary>
    private IEnumerator Wait()
    {
        while (WaitSpawnObject != null) yield return null;
        if (levelComplete) yield break;
        if (blocksEnum.Count == 0 || spawnObj.Count < 2)
        {
            Log.Error("BlockSpawn: no piece templates or colours; no piece made");
            yield break;
        }
        currentBlockSetted = false;
        // Placed pieces leave the lists before the new one comes: a piece placed before the level's second
        // piece existed would otherwise stay entry 0 and leave no piece to drag.
        for (int i = currentBlock.Count - 1; i >= 0; i--)
        {
            if (!currentBlock[i].placed && currentBlock[i].nullObj != null) continue;
            currentBlock.RemoveAt(i);
            currentBlocks.RemoveAt(i);
        }
        currentBlock.Add(GetBlock());
        currentBlocks.Add(spawnList[0]);
        spawnList.RemoveAt(0);
        spawnList.Add(RandomDescriptor());
        currentBlockSetted = true;
        ActivateCurrentBlock();
    }

    /// <summary>Creates the piece object of the head of the queue at the spawn position.</summary>
    private Block GetBlock()
    {
        var d = spawnList[0];
        if (currentBlock.Count > 0)
            currentSpawnPosition = currentBlock[0].orientation == BlocksOrientation.top ? currentSpawnPositiontop : currentSpawnPositionleft;
        float s = blockSize, h = blockHalfSize;
        var p = currentSpawnPosition;
        Vector3 rootPos = p, firstPos, secondPos;
        GameObject rootTemplate;
        if (d.orientation == BlocksOrientation.left)
        {
            rootTemplate = spawnObj[0];
            firstPos = new Vector3(p.x - h, p.y, p.z);
            secondPos = new Vector3(p.x - h + s, p.y, p.z);
        }
        else
        {
            rootTemplate = spawnObj[1];
            firstPos = new Vector3(p.x, p.y + h, p.z);
            secondPos = new Vector3(p.x, p.y + h - s, p.z);
        }
        var root = Instantiate(rootTemplate, rootPos, Quaternion.identity);
        var first = Instantiate(spawnObj[GetBlockByTag(d.first)], firstPos, Quaternion.identity);
        var second = Instantiate(spawnObj[GetBlockByTag(d.second)], secondPos, Quaternion.identity);
        if (spawnPoint != null) root.transform.SetParent(spawnPoint.transform, true);
        return new Block { orientation = d.orientation, nullObj = root, first = first, second = second };
    }

    private void ActivateCurrentBlock()
    {
        BlockAppearEventMethod?.Invoke();
        var newest = currentBlock[^1];
        var root = newest.nullObj!;
        var drag = root.GetComponent<BlockDrag>();
        var centre = drag != null && drag.center != null ? drag.center : root.transform.Find("center") ?? root.transform;
        newest.first!.transform.SetParent(centre, true);
        newest.second!.transform.SetParent(centre, true);

        // A lone piece is the current one; made away from the tray, it flies in.
        if (currentBlock.Count == 1) Pivot(newest)?.DragState(root.transform.position == GetSpawnPointPosition());
        else
        {
            // A piece already current stays where the player may be holding it.
            if (!IsCurrentPiece(currentBlock[0])) Pivot(currentBlock[0])?.DragState(false);
            Pivot(newest)?.NextState();
        }
        root.SetActive(true);
        if (GameManager.current != null) GameManager.current.EventEnd("BlockSpawn");
        SpawnEventEventMethod?.Invoke();
    }

    private static bool IsCurrentPiece(Block b) =>
        BlockDrag.current != null && b.nullObj != null && BlockDrag.current.gameObject == b.nullObj;

    /// <summary>Whether a piece that is not yet placed exists.</summary>
    public bool HasLivePiece() => currentBlock.Exists(b => !b.placed && b.nullObj != null);

    private static SpawnPivot? Pivot(Block b)
    {
        if (b.nullObj == null) return null;
        var pivot = b.nullObj.GetComponent<SpawnPivot>();
        return pivot != null ? pivot : null;
    }
}
