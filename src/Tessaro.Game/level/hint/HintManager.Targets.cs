using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>What the auto-play bot asks of the hint: the candidates of the last search and the cells a wand should hit.</summary>
public partial class HintManager
{
    /// <summary>The candidates of the last search, shuffled in place; the list itself, which the bot trims.</summary>
    public List<CellPosition> GetHintPosition()
    {
        Helper.ShuffleList(showPosition);
        return showPosition;
    }

    /// <summary>The cells whose contents the level's goal needs destroyed; during a tutorial, the tutorial cell.</summary>
    public List<CellPosition> GetTargetPositionList()
    {
        var list = new List<CellPosition>();
        if (tutorial)
        {
            // The wand side reads the tutorial cell as row x, column y.
            list.Add(new CellPosition(TutorialLv1.y, TutorialLv1.x));
            return list;
        }
        switch (conditions)
        {
            case Conditions.Score: AddTiles(list, null); break;
            case Conditions.Stars: AddTiles(list, FieldBricksType.Star); break;
            case Conditions.CollectColour: AddTiles(list, FieldBricksType.Block); break;
            case Conditions.DestroyFace: AddTiles(list, FieldBricksType.Walking); break;
            case Conditions.DestroyBox: AddTiles(list, FieldBricksType.Box); break;
            case Conditions.DestroyCover: AddCovers(list); break;
            // Gnomes are collected by clearing the covers they lie under.
            case Conditions.CollectGnome: AddCovers(list); break;
        }
        return list;
    }

    private void AddTiles(List<CellPosition> list, FieldBricksType? kind)
    {
        if (BlockLayer == null) return;
        foreach (Transform child in BlockLayer.transform)
        {
            var tile = child.GetComponent<TileObject>();
            if (tile == null || (kind is { } k && tile.fieldBricksType != k)) continue;
            list.Add(new CellPosition(tile.Column, tile.Row));
        }
    }

    private void AddCovers(List<CellPosition> list)
    {
        if (BaseLayer == null) return;
        foreach (Transform cell in BaseLayer.transform)
            foreach (Transform child in cell)
            {
                var tile = child.GetComponent<TileObject>();
                if (tile != null && tile.fieldBricksType == FieldBricksType.Cover) list.Add(new CellPosition(tile.Column, tile.Row));
            }
    }
}
