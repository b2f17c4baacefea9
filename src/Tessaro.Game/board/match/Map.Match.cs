using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Run finding through newly arrived tiles and clearing. A run of three clears itself, four clears its line,
/// five or more its row and its column; bonus lines take every kind and the covers lying alone.
/// </summary>
public partial class Map
{
    /// <summary>What the last placement collected for clearing; may hold an object twice until the clear step.</summary>
    public List<GameObject> matchesList = new();

    /// <summary>The same for the last moved tile.</summary>
    public List<GameObject> matchesAutoList = new();

    /// <summary>A line or cross bonus was found since the last collection began.</summary>
    public bool bonusMatch;

    private readonly HashSet<GameObject> seen = new();

    public List<GameObject> GetMatchesHorizontally(GameObject go) => GetMatches(go, horizontal: true);

    public List<GameObject> GetMatchesVertically(GameObject go) => GetMatches(go, horizontal: false);

    private List<GameObject> GetMatches(GameObject go, bool horizontal)
    {
        var tile = go.GetComponent<TileObject>()!;
        int row = tile.Row, col = tile.Column;
        var run = new List<GameObject> { go };
        if (horizontal)
        {
            for (int c = col - 1; c >= 0 && Extends(run, row, c, tile); c--) { }
            for (int c = col + 1; c < mapColumn && Extends(run, row, c, tile); c++) { }
        }
        else
        {
            for (int r = row - 1; r >= 0 && Extends(run, r, col, tile); r--) { }
            for (int r = row + 1; r < mapRaw && Extends(run, r, col, tile); r++) { }
        }

        int n = run.Count;
        if (n < Constants.MinimumMatches) return new List<GameObject>();
        if (n < Constants.MinimumMatchesForLineBonus) return run;

        var result = new List<GameObject> { go };
        var pos = go.transform.position;
        bonusMatch = true;
        var bonus = BonusParticleRenderer.current;
        if (n < Constants.MinimumMatchesForCrossBonus)
        {
            if (horizontal) SweepRow(result, row);
            else SweepColumn(result, col);
            if (bonus != null) bonus.SetTarget(pos, horizontal);
            return result;
        }
        SweepRow(result, row);
        if (bonus != null)
        {
            bonus.SetTarget(pos, horizontal);
            bonus.SetTarget(pos, !horizontal);
        }
        SweepColumn(result, col);
        return result;
    }

    /// <summary>Appends the tile at (r, c) when it continues the run; false ends the walk.</summary>
    private bool Extends(List<GameObject> run, int r, int c, TileObject of)
    {
        var neighbour = TileAt(r, c);
        if (neighbour == null) return false;
        var t = neighbour.GetComponent<TileObject>();
        if (t == null || !t.IsSameType(of)) return false;
        run.Add(neighbour);
        return true;
    }

    private void SweepRow(List<GameObject> into, int row)
    {
        for (int c = 0; c < mapColumn; c++) SweepSlot(into, row, c);
    }

    private void SweepColumn(List<GameObject> into, int col)
    {
        for (int r = 0; r < mapRaw; r++) SweepSlot(into, r, col);
    }

    private void SweepSlot(List<GameObject> into, int r, int c)
    {
        if (!IsCell(r, c)) return;
        var cell = map[r, c].cell!;
        if (cell.block != null) into.Add(cell.block);
        else if (cell.cover != null && cell.coverExist) into.Add(cell.cover);
    }

    /// <summary>The clear step after a placement; reports its end to the turn queue.</summary>
    public void Match()
    {
        Deduplicate(matchesList);
        matchPositions.Clear();
        if (GuiManager.current != null) GuiManager.current.ShowMatchGUIEffects(matchesList.Count);
        if (BonusParticleRenderer.current != null) BonusParticleRenderer.current.PlayParticles();
        int k = bonusMatch ? 1 : 0;
        foreach (var o in matchesList) ClearObject(o, k);
        if (matchesList.Count > 0 && AudioManager.current != null)
        {
            if (bonusMatch) AudioManager.current.Play_match4Sfx();
            else AudioManager.current.Play_match3Sfx();
        }
        MatchEventMethod?.Invoke();
        if (GameManager.current != null) GameManager.current.EventEnd("Map::Match");
    }

    /// <summary>Collects and clears the runs through a tile that moved between turns; no banner, no turn report.</summary>
    public void CheckMatches(GameObject go)
    {
        matchesAutoList.Clear();
        bonusMatch = false;
        matchesAutoList.AddRange(GetMatchesHorizontally(go));
        matchesAutoList.AddRange(GetMatchesVertically(go));
        Deduplicate(matchesAutoList);
        matchPositions.Clear();
        if (BonusParticleRenderer.current != null) BonusParticleRenderer.current.PlayParticles();
        int k = bonusMatch ? 1 : 0;
        foreach (var o in matchesAutoList) ClearObject(o, k);
        if (matchesAutoList.Count > 0 && AudioManager.current != null) AudioManager.current.Play_match3Sfx();
        CheckMatchesEventMethod?.Invoke();
    }

    /// <summary>Removes repeated objects, keeping each one's first position.</summary>
    private void Deduplicate(List<GameObject> list)
    {
        seen.Clear();
        int w = 0;
        for (int i = 0; i < list.Count; i++)
            if (seen.Add(list[i])) list[w++] = list[i];
        list.RemoveRange(w, list.Count - w);
        seen.Clear();
    }

    /// <summary>Clears one collected object: records it, takes a chain or clears it with the cover under it.</summary>
    private void ClearObject(GameObject o, int k)
    {
        if (o == null) return;
        var t = o.GetComponent<TileObject>();
        if (t == null) return;
        matchPositions.Add(new MatchPositions(t.fieldBricksType, t.Row, t.Column));
        if (!t.CheckPower()) return;
        ClearMapCell(t.Row, t.Column);
        t.DestroyTile(k);
        if (t.fieldBricksType != FieldBricksType.Cover) HitCoverUnder(t.Row, t.Column, k);
    }

    /// <summary>
    /// Hits the cover of cell (r, c). A cover cleared earlier in this frame still reads present until the
    /// end of the frame; its flag tells it is gone, so it is never counted twice.
    /// </summary>
    private void HitCoverUnder(int r, int c, int k)
    {
        if (!Inside(r, c)) return;
        var cell = map[r, c].cell;
        if (cell == null || cell.cover == null || !cell.coverExist) return;
        var cover = cell.cover.GetComponent<TileObject>();
        if (cover != null && cover.CheckPower()) cover.DestroyTile(k);
    }

    /// <summary>What the last clear step or booster hit recorded; null when it recorded nothing.</summary>
    public List<MatchPositions>? GetMatchPositions() => matchPositions.Count > 0 ? matchPositions : null;
}
