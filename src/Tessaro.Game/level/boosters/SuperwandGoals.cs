using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>A copy of the level's goal widgets inside the superwand continue window.</summary>
public class SuperwandGoals : Behaviour
{
    public List<GameObject> goalsList = new();
    public readonly List<GameObject> instatiatedBlocks = new();
    public Transform[] blocksSpawnPoints = Array.Empty<Transform>();
    public Transform? content;
    public GameObject? scoreObj;

    /// <summary>The window shows: the goal widgets are copied into its slots.</summary>
    public void StartEvent()
    {
        goalsList = GuiManager.current != null ? GuiManager.current.GetGoals() : new List<GameObject>();
        int n = goalsList.Count;
        bool score = Victory.conditions == Conditions.Score;
        for (int i = 0; i < n; i++)
        {
            var copy = Instantiate(goalsList[i]);
            instatiatedBlocks.Add(copy);
            var local = goalsList[i].transform.localPosition;
            if (content != null) copy.transform.SetParent(content, false);
            copy.transform.localPosition = local;
            int slot = score ? 1 : SlotOf(i, n);
            if (slot >= 0 && slot < blocksSpawnPoints.Length && blocksSpawnPoints[slot] != null)
                copy.transform.localPosition = blocksSpawnPoints[slot].localPosition;
            if (score) ShowScoreLeft(copy);
        }
    }

    /// <summary>One copy in slot 1, two in slots 3 and 4, three in slots 0 to 2; four or more keep their places.</summary>
    public static int SlotOf(int i, int n) => n switch
    {
        1 => 1,
        2 => 3 + i,
        3 => i,
        _ => -1,
    };

    // On a score level the copy tells what is still missing, not the goal.
    private static void ShowScoreLeft(GameObject copy)
    {
        var widget = copy.GetComponentInChildren<GuiWinCondBlock>(true);
        if (widget == null || widget.countText == null || Victory.current == null) return;
        widget.countText.text = (Victory.current.score - PlayerVariable.score).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The window hides: the copies go.</summary>
    public void EndEvent()
    {
        int n = Math.Min(goalsList.Count, instatiatedBlocks.Count);
        for (int i = 0; i < n; i++)
            if (instatiatedBlocks[i] != null) Destroy(instatiatedBlocks[i]);
        instatiatedBlocks.Clear();
    }
}
