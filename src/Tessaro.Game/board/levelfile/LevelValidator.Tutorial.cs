namespace Tessaro.Game;

public static partial class LevelValidator
{
    /// <summary>
    /// The tutorial's rules. Every step after the first must start when it is shown: it is set up after the
    /// board's reveal has passed, so waiting for the reveal would never show it. The steps are replayed on the
    /// board: each piece step's scripted piece must land with its first tile on a free cell and its second on
    /// a free cell of the board, and a wand tutorial needs a step whose cell holds something to hit.
    /// </summary>
    private static void CheckTutorial(LevelData d, List<string> p)
    {
        if (d.Steps.Count == 0) return;
        foreach (var m in d.Markers)
            if (m.Name == LevelScene.TutorialName || m.Tag == LevelScene.TutorialTag)
                p.Add("marker " + m.Name + " doubles the tutorial object that the steps bring");
        var board = new TutorialBoard(d);
        int piece = 0;
        bool wandHits = false;
        for (int i = 0; i < d.Steps.Count; i++)
        {
            var s = d.Steps[i];
            string at = $"tutorial step {i + 1} (row {s.Row}, column {s.Column})";
            if (i > 0 && !s.StartOnEnable) p.Add(at + " comes after the board's reveal and must start when shown (\"start\")");
            if (!d.Inside(s.Row, s.Column) || !d.Slots[s.Row, s.Column].Cell)
            {
                p.Add(at + " is not on a cell");
                continue;
            }
            if (s.Wand)
            {
                if (board.HoldsSomething(s.Row, s.Column)) wandHits = true;
                board.Hit(s.Row, s.Column);
                continue;
            }
            if (piece >= d.Pieces.Count)
            {
                p.Add(at + " has no scripted piece (a \"piece\" line) to serve it");
                continue;
            }
            var f = d.Pieces[piece++];
            int r2 = f.orientation == BlocksOrientation.top ? s.Row + 1 : s.Row;
            int c2 = f.orientation == BlocksOrientation.left ? s.Column + 1 : s.Column;
            if (!board.Free(s.Row, s.Column)) p.Add(at + ": the cell is taken when its piece comes");
            else if (!board.Free(r2, c2)) p.Add(at + $": the piece's second tile at row {r2}, column {c2} is off the board or on a taken cell");
            else board.Place(s.Row, s.Column, f.first, r2, c2, f.second);
        }
        if (d.Steps.Any(s => s.Wand) && !wandHits) p.Add("the wand tutorial has no step whose cell holds something to hit");
    }
}
