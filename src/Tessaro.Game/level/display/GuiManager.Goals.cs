using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The goal widgets of the top bar and the positions flying tiles aim at.</summary>
public partial class GuiManager
{
    /// <summary>The top bar has this many widget slots; entry i uses slot i.</summary>
    public const int GoalSlots = LevelValidator.MaxGoalEntries;

    /// <summary>The slot of goal entry <paramref name="i"/> of <paramref name="n"/>: one goal sits in the middle, two in the pair slots.</summary>
    public static int SlotOf(int i, int n) => n switch
    {
        1 => 1,
        2 => 3 + i,
        _ => i,
    };

    /// <summary>Builds one widget per goal entry, links it to its entry and records its position.</summary>
    public void Create()
    {
        if (tutorial != null) tutorial.SetActive(true);
        instatiatedBlocks = new List<GameObject>();
        var victory = Victory.current;
        var entries = victory != null ? victory.GetVictoryStorageList() : new List<VictoryStorage>();
        int n = entries.Count;
        for (int i = 0; i < n; i++)
        {
            int slot = SlotOf(i, n);
            if (slot >= GoalSlots)
            {
                Log.Warning("GuiManager::Create no slot for goal entry " + i + " (" + entries[i].block + "); the top bar has " + GoalSlots);
                continue;
            }
            var widget = MakeWidget(Victory.conditions == Conditions.Score ? blocksScore : blocks, slot);
            widget.SetVariable(entries[i], Victory.conditions);
            instatiatedBlocks.Add(widget.gameObject);
            goalsPosition.Add(new GoalsPositionStorage
            {
                pos = widget.transform.position,
                block = BlockOf(entries[i].block, Victory.conditions),
                obj = widget.gameObject,
                scriptRef = widget,
            });
            victory!.SetBlockReference(widget, i);
        }
        ScoreChanged();
        GuiManagerCreatedEventMethod?.Invoke();
    }

    /// <summary>What a widget takes, by goal kind; the score goal takes no tile kind and no colour.</summary>
    public static BlockStorage BlockOf(string tag, Conditions kind)
    {
        var type = kind switch
        {
            Conditions.Stars => FieldBricksType.Star,
            Conditions.CollectColour => FieldBricksType.Block,
            Conditions.DestroyFace => FieldBricksType.Walking,
            Conditions.DestroyCover => FieldBricksType.Cover,
            Conditions.DestroyBox => FieldBricksType.Box,
            Conditions.CollectGnome => FieldBricksType.Gnome,
            _ => FieldBricksType.None,
        };
        var colour = type == FieldBricksType.None ? BlockColours.None : GuiWinCondBlock.ParseColour(tag);
        return new BlockStorage { type = type, tag = colour };
    }

    private GuiWinCondBlock MakeWidget(GameObject? template, int slot)
    {
        Transform parent = slot < blocksSpawnPoints.Length && blocksSpawnPoints[slot] != null ? blocksSpawnPoints[slot] : transform;
        GameObject go;
        if (template != null)
        {
            go = Instantiate(template, parent);
        }
        else
        {
            go = new GameObject("goal");
            go.transform.SetParent(parent, false);
        }
        go.transform.localPosition = Vector3.zero;
        var widget = go.GetComponentInChildren<GuiWinCondBlock>(true);
        return widget != null ? widget : go.AddComponent<GuiWinCondBlock>();
    }

    public List<GameObject> GetGoals() => instatiatedBlocks;

    public List<GoalsPositionStorage> GetGoalsTopPosition() => goalsPosition;

    /// <summary>One record per widget whose goal is not complete, in widget order, with the number it shows.</summary>
    public List<MatchData> GetGoalsAvalibleList()
    {
        var list = new List<MatchData>();
        foreach (var goal in goalsPosition)
        {
            if (goal.scriptRef == null || goal.scriptRef.complete) continue;
            list.Add(new MatchData { type = goal.block.type, tag = goal.block.tag, goalsAmount = goal.scriptRef.countVisual });
        }
        return list;
    }

    /// <summary>A flying tile arrived: the score widget and every widget of its colour react.</summary>
    public void VisalizeTopGoalsCounter(BlockColours tag, int amount, bool decrementTop)
    {
        foreach (var goal in goalsPosition)
        {
            var widget = goal.scriptRef;
            if (widget == null) continue;
            if (goal.block.type == FieldBricksType.None) widget.DecScoreCounterVisual(decrementTop);
            else if (goal.block.tag == tag) widget.DecCounterVisual(amount, decrementTop);
        }
    }

    /// <summary>Destroys the widgets (editor bindings).</summary>
    public void DeleteGoalsBlock()
    {
        foreach (var go in instatiatedBlocks)
            if (go != null) Destroy(go);
        instatiatedBlocks.Clear();
    }
}
