using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The gnomes of a gnome level, its direct children: hidden until the board is revealed, then placed on their
/// cells and checked at the end of every turn and after every wand blast.
/// </summary>
public partial class GnomeController : Behaviour
{
    public List<Gnome> gnomeObjects = new();

    private bool gathered;

    protected override void OnEnable()
    {
        Map.MapCreatedEventMethod += Map_MapCreatedEventMethod;
        GameManager.GameOverEventMethod += GameOver;
        MagicWand1.Wand1UsedEventMethod += MagicWand1_Wand1UsedEventMethod;
        MagicWand5.Wand5UsedEventMethod += MagicWand1_Wand1UsedEventMethod;
    }

    protected override void OnDisable()
    {
        Map.MapCreatedEventMethod -= Map_MapCreatedEventMethod;
        GameManager.GameOverEventMethod -= GameOver;
        MagicWand1.Wand1UsedEventMethod -= MagicWand1_Wand1UsedEventMethod;
        MagicWand5.Wand5UsedEventMethod -= MagicWand1_Wand1UsedEventMethod;
    }

    protected override void Start() => Gather();

    private void Gather()
    {
        if (gathered) return;
        gathered = true;
        foreach (Transform child in transform)
        {
            var gnome = child.GetComponent<Gnome>();
            if (gnome != null) gnomeObjects.Add(gnome);
            child.gameObject.SetActive(false);
        }
    }

    /// <summary>The board is ready: every gnome shows and finds its cell by its position.</summary>
    public void Map_MapCreatedEventMethod()
    {
        Gather();
        var map = Map.current;
        if (map == null) return;
        foreach (var gnome in gnomeObjects)
        {
            if (gnome == null) continue;
            var cp = map.GetCellPosition(gnome.transform.position);
            if (cp == null)
            {
                Log.Warning("GnomeController: " + gnome.name + " lies on no cell centre; it stays hidden and uncollected");
                gnome.cellPosition.Clear();
                continue;
            }
            gnome.gameObject.SetActive(true);
            gnome.Assign(cp);
        }
    }

    /// <summary>The end-of-turn action: checks every gnome, then reports its end so the turn goes on.</summary>
    public void EndTurnAction()
    {
        CheckAll();
        if (GameManager.current != null) GameManager.current.EndTurn();
    }

    /// <summary>After a wand or superwand blast; the turn queue is not touched.</summary>
    public void MagicWand1_Wand1UsedEventMethod() => CheckAll();

    public void GameOver()
    {
        Purge();
        foreach (var gnome in gnomeObjects) gnome.gameObject.SetActive(false);
    }

    private void CheckAll()
    {
        Purge();
        foreach (var gnome in gnomeObjects) gnome.CheckGoalsCondition();
    }

    /// <summary>Drops destroyed gnomes; the last one takes the place of each, so the order may change.</summary>
    private void Purge()
    {
        for (int i = gnomeObjects.Count - 1; i >= 0; i--)
        {
            if (gnomeObjects[i] != null) continue;
            gnomeObjects[i] = gnomeObjects[^1];
            gnomeObjects.RemoveAt(gnomeObjects.Count - 1);
        }
    }
}
