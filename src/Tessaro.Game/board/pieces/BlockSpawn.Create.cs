using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Level start: allowed colours, scripted pieces of this attempt, the first queue and the tray positions.</summary>
public partial class BlockSpawn
{
    public void Create()
    {
        BuildColours();
        blockSize = GlobalVariable.blockSize;
        blockHalfSize = blockSize * 0.5f;
        if (!manualStartCount)
            levelStartCount = Storage.current != null && Loader.current != null
                ? Storage.current.GetLevelStartCount(Loader.current.GetCurrentLevelIndex())
                : 0;

        _forceBlock = new List<ForceBlock>(forceBlock);
        if (levelStartCount >= 0 && levelStartCount < forceBlockList.Count)
            _forceBlock.AddRange(forceBlockList[levelStartCount].forceBlock);
        for (int i = 0; i < _forceBlock.Count; i++) _forceBlock[i].turn = i;
        if (Storage.current != null) Storage.current.IncrementLevelStartCount();

        maxBlocks = _forceBlock.Count < 4 ? 3 : _forceBlock.Count;
        spawnList = new List<SpawnBlocks>(maxBlocks);
        for (int i = 0; i < maxBlocks; i++)
        {
            if (_forceBlock.Count > 0 && i + GameManager.currentTurn == _forceBlock[0].turn)
            {
                var f = _forceBlock[0];
                spawnList.Add(new SpawnBlocks(f.orientation, f.first, f.second));
                _forceBlock.RemoveAt(0);
            }
            else spawnList.Add(RandomDescriptor());
        }

        var p = GetSpawnPointPosition();
        var l = PixelPerfect.current != null ? PixelPerfect.current.GetLeftCornerOfScreen() : p;
        nextPointZeroPosition = Helper.CenterOfVectors(new[] { p, new Vector3(l.x, p.y, p.z) });
        currentSpawnPosition = p;
        currentSpawnPositionleft = p;
        currentSpawnPositiontop = p;

        // In the wand tutorial the first piece comes with the first wand hit or the first turn.
        if (BonusScript.GetIfTutorial()) return;
        if (GuiManager.current == null || GuiManager.current.tutorial == null) firstSpawn = false;
        InstantiateFirstBlock();
    }

    /// <summary>
    /// The allowed colours in piece order. A colour without a tile template could only make a piece from a
    /// root template, so it is dropped; a level that leaves none falls back to every colour with a template.
    /// </summary>
    private void BuildColours()
    {
        blocksEnum = new List<Blocks>();
        foreach (var b in Enum.GetValues<Blocks>())
        {
            if (!spawnColour.Allows(b)) continue;
            if (GetBlockObjectByTag(b) == null)
            {
                Log.Warning("BlockSpawn: colour " + b + " has no tile template; left out of the pieces");
                continue;
            }
            blocksEnum.Add(b);
        }
        if (blocksEnum.Count > 0) return;
        foreach (var b in Enum.GetValues<Blocks>())
            if (GetBlockObjectByTag(b) != null) blocksEnum.Add(b);
        Log.Error("BlockSpawn: the level allows no colour with a tile template; using every colour that has one (" + blocksEnum.Count + ")");
    }

    public SpawnBlocks RandomDescriptor()
    {
        var orientation = GetRandomEnum<BlocksOrientation>();
        var first = GetRandomColour();
        var second = GetRandomColour();
        return new SpawnBlocks(orientation, first, second);
    }

    /// <summary>An allowed colour with a uniform index; red when nothing is allowed (no piece can be made then).</summary>
    public Blocks GetRandomColour() => blocksEnum.Count == 0 ? Blocks.Red : blocksEnum[GameRandom.Range(0, blocksEnum.Count)];

    public static T GetRandomEnum<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[GameRandom.Range(0, values.Length)];
    }

    /// <summary>Index in <see cref="spawnObj"/> of the first template tagged with the colour's name; 0 when none.</summary>
    public int GetBlockByTag(Blocks b)
    {
        string name = b.ToString();
        for (int i = 0; i < spawnObj.Count; i++)
            if (spawnObj[i] != null && spawnObj[i].tag == name) return i;
        return 0;
    }

    public GameObject? GetBlockObjectByTag(Blocks b)
    {
        string name = b.ToString();
        foreach (var t in spawnObj)
            if (t != null && t.tag == name) return t;
        return null;
    }

    public Sprite? GetSpriteOfBlock(Blocks b)
    {
        var t = GetBlockObjectByTag(b);
        if (t == null || GlobalSpriteStorage.current == null) return null;
        return GlobalSpriteStorage.current.GetSpriteOfBlockColours(t.tag);
    }
}
