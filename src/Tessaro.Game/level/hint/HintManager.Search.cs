using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The search: a place where the piece completes a run, then, after a further wait, a place beside a tile of
/// its own colour, then any place it fits. Each stage that finds candidates shows one of them at random.
/// </summary>
public partial class HintManager
{
    public void CalculateHint()
    {
        newTurn = false;
        if (tutorial)
        {
            // One candidate per step: the tutorial cell, read by the piece side as column x, row y.
            showPosition.Clear();
            showPosition.Add(new CellPosition(TutorialLv1.x, TutorialLv1.y));
            ShowHint(showPosition[0]);
            return;
        }
        if (Map.current == null || BlockSpawn.current == null || BlockSpawn.current.currentBlocks.Count == 0) return;
        calculateInProgress = true;
        stopHint = false;
        detect = false;
        map = Map.current.GetMap();
        mapRaw = map.GetLength(0);
        mapColumn = map.GetLength(1);
        showPosition.Clear();
        currentBlock = BlockSpawn.current.GetCurrentBlocks();
        if (currentBlock.first == currentBlock.second) FindDouble();
        else FindFirstTile();
    }

    // Which of the equal places the idle hint shows comes from its own source: a player's pause must not
    // change the pieces to come (a seeded replay of the same moves then meets the same pieces).
    private readonly Random showChance = new(1);

    private bool Found()
    {
        if (showPosition.Count == 0) return false;
        Helper.ShuffleList(showPosition, showChance);
        ShowHint(showPosition[0]);
        return true;
    }

    private void FindDouble()
    {
        var b = currentBlock!;
        string colour = b.first.ToString();
        bool left = b.orientation == BlocksOrientation.left;
        for (int pass = 0; pass < 2; pass++)
            for (int r = 0; r < mapRaw; r++)
                for (int c = 0; c < mapColumn; c++)
                {
                    if (!HoldsColour(r, c, colour)) continue;
                    int step = pass == 0 ? -1 : 1;
                    int r1 = left ? r : r + step, c1 = left ? c + step : c;
                    int r2 = left ? r : r + 2 * step, c2 = left ? c + 2 * step : c;
                    if (!IsFreeCell(r1, c1) || !IsFreeCell(r2, c2)) continue;
                    // Pass A names the farther cell as the first tile's, pass B the nearer one.
                    showPosition.Add(pass == 0 ? new CellPosition(c2, r2) : new CellPosition(c1, r1));
                }
        if (!Found()) FindFirstTile();
    }

    private void FindFirstTile()
    {
        hintBlock = BlockSpawn.current != null && BlockSpawn.current.currentBlock.Count > 0 ? BlockSpawn.current.GetCurrentBlock() : null;
        showPosition.Clear();
        string colour = currentBlock!.first.ToString();
        for (int r = 0; r < mapRaw; r++)
            for (int c = 0; c < mapColumn; c++)
            {
                if (!CheckFree(r, c, true)) continue;
                if (!MakesRun(hintBlock?.first, colour, c, r)) continue;
                showPosition.Add(new CellPosition(c, r));
                break;
            }
        if (!Found()) FindSecondTile();
    }

    private void FindSecondTile()
    {
        showPosition.Clear();
        string colour = currentBlock!.second.ToString();
        bool top = currentBlock.orientation == BlocksOrientation.top;
        for (int r = mapRaw - 1; r >= 0; r--)
            for (int c = mapColumn - 1; c >= 0; c--)
            {
                if (!CheckFree(r, c, false)) continue;
                if (!MakesRun(hintBlock?.second, colour, c, r)) continue;
                showPosition.Add(top ? new CellPosition(c, r - 1) : new CellPosition(c - 1, r));
            }
        if (Found()) return;
        if (blockHint) FindSingleBlock();
        else Invoke("FindSingleBlock", mach2Delay);
    }

    /// <summary>The pair search: a tile of the piece lands right beside a tile of its own colour.</summary>
    public void FindSingleBlock()
    {
        if (currentBlock == null || map == null) return;
        firstList.Clear();
        secondList.Clear();
        string first = currentBlock.first.ToString(), second = currentBlock.second.ToString();
        for (int r = 0; r < mapRaw; r++)
            for (int c = 0; c < mapColumn; c++)
            {
                if (HoldsColour(r, c, first)) firstList.Add(new CellPosition(c, r));
                if (HoldsColour(r, c, second)) secondList.Add(new CellPosition(c, r));
            }
        bool left = currentBlock.orientation == BlocksOrientation.left;
        foreach (var t in firstList)
        {
            int r = t.Row, c = t.Column;
            if (left)
            {
                TryAdd(r - 1, c, true, r - 1, c);
                TryAdd(r + 1, c, true, r + 1, c);
                TryAdd(r, c + 1, true, r, c + 1);
            }
            else
            {
                TryAdd(r, c - 1, true, r, c - 1);
                TryAdd(r, c + 1, true, r, c + 1);
                TryAdd(r + 1, c, true, r + 1, c);
            }
        }
        foreach (var t in secondList)
        {
            int r = t.Row, c = t.Column;
            if (left)
            {
                TryAdd(r - 1, c, false, r - 1, c - 1);
                TryAdd(r + 1, c, false, r + 1, c - 1);
                TryAdd(r, c - 1, false, r, c - 2);
            }
            else
            {
                TryAdd(r, c - 1, false, r - 1, c - 1);
                TryAdd(r, c + 1, false, r - 1, c + 1);
                TryAdd(r - 1, c, false, r - 2, c);
            }
        }
        if (!Found()) FindAnyPlace();
    }

    private void TryAdd(int r, int c, bool first, int placeRow, int placeColumn)
    {
        if (CheckFree(r, c, first)) showPosition.Add(new CellPosition(placeColumn, placeRow));
    }

    private void FindAnyPlace()
    {
        showPosition.Clear();
        for (int r = 0; r < mapRaw; r++)
            for (int c = 0; c < mapColumn; c++)
                if (CheckFree(r, c, true)) showPosition.Add(new CellPosition(c, r));
        // Nothing fits: no ghost, and the flag stays set until a later search shows one.
        Found();
    }

    private bool MakesRun(GameObject? go, string colour, int column, int row) =>
        GetMatchesHorizontally(go, colour, column, row).Count > 0 || GetMatchesVertically(go, colour, column, row).Count > 0;

    /// <summary>Shows the ghost of the current piece on the cell of its first tile, unless a newer piece or the level's end forbids it.</summary>
    public void ShowHint(CellPosition hp)
    {
        calculateInProgress = false;
        if (blockHint || newTurn || stopHint) return;
        // Before any search the piece and the board are unknown: nothing to draw.
        if (currentBlock == null || map == null || !IsCell(hp.Row, hp.Column)) return;
        var sprites = GlobalSpriteStorage.current;
        hintTileContainer.first = sprites != null ? sprites.GetSpriteOfBlockColours(currentBlock.first.ToString()) : null;
        hintTileContainer.second = sprites != null ? sprites.GetSpriteOfBlockColours(currentBlock.second.ToString()) : null;
        hintTileContainer.pos = map[hp.Row, hp.Column].bg!.transform.position;
        var ghost = currentBlock.orientation switch
        {
            BlocksOrientation.top => hintTileTop,
            BlocksOrientation.left => hintTileLeft,
            _ => null,
        };
        if (ghost == null) return;
        // Shown again even when already on screen, so it moves to the new place and restarts its pulse.
        ghost.SetActive(false);
        ghost.SetActive(true);
    }
}
