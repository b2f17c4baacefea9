using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>An interface panel that shows the current or the next piece when asked to.</summary>
public class NextGUIStatic : Behaviour
{
    public Image? top;
    public Image? bot;
    public Image? left;
    public Image? right;

    /// <summary>Show the next piece when set, else the current one.</summary>
    public bool next;

    public List<SpawnBlocks> nextBlock = new();

    protected override void Start()
    {
        foreach (var i in new[] { top, bot, left, right })
            if (i != null) i.gameObject.SetActive(false);
    }

    public void Set()
    {
        var spawn = BlockSpawn.current;
        if (spawn == null || spawn.currentBlocks.Count == 0) return;
        if (next && !NextPreview.NextExists()) return;
        NextPreview.Draw(next ? spawn.GetNextBlock() : spawn.GetCurrentBlocks(), nextBlock, top, bot, left, right);
    }
}
