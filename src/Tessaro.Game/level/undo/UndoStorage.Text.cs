/*
 * Turns stored snapshots into padded text rows and finds the slots that differ between the two
 * kept ones. Describe gives AddTurnState the log text of one snapshot, while UndoStep compares the
 * two through CompareElements. UndoStep also leaves its result in the older snapshot, as undo
 * flags.
 */
using System.Text;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The snapshots as log text, and the comparison of the two.</summary>
public partial class UndoStorage
{
    /// <summary>Centres a cell's text in its column: 24 wide for "." and " ", 20 for the rest.</summary>
    public static string SetString(string st)
    {
        // The padding is halved by integer division: "Equal" gets (20 - 5) / 2 = 7 spaces on each
        // side, 20 characters with the bar. Text that already fills the width comes back without
        // padding or bar.
        int width = st == "." || st == " " ? 24 : 20;
        if (st.Length >= width) return st;
        string pad = new(' ', (width - st.Length) / 2);
        return pad + st + pad + "|";
    }

    /// <summary>
    /// A null on either side counts as different, even two nulls. Two unused slots are equal
    /// because their defaults match.
    /// </summary>
    public static bool CompareElements(UndoData? itemA, UndoData? itemB) =>
        itemA != null && itemB != null && itemA.inUse == itemB.inUse && itemA.tag == itemB.tag
        && itemA.fieldBricksType == itemB.fieldBricksType && itemA.Column == itemB.Column && itemA.Row == itemB.Row
        && itemA.power == itemB.power;

    /// <summary>Marks the cells that changed between the two snapshots on the older one and logs the comparison.</summary>
    public void UndoStep()
    {
        if (UndoStructList.Count < 2) return;
        var older = UndoStructList[0].map;
        var newer = UndoStructList[1].map;
        var sb = new StringBuilder("Current map: \n");
        for (int i = 0; i < older.GetLength(0); i++)
        {
            for (int j = 0; j < older.GetLength(1); j++)
            {
                // A slot outside the newer grid becomes null, which CompareElements reports as
                // changed.
                var b = i < newer.GetLength(0) && j < newer.GetLength(1) ? newer[i, j] : null;
                if (CompareElements(older[i, j], b))
                {
                    sb.Append(SetString("Equal"));
                }
                else
                {
                    older[i, j].undo = true;
                    sb.Append(SetString(""));
                }
            }
            sb.Append('\n');
        }
        Log.Debug(sb.ToString());
    }

    private string Describe(int k)
    {
        var s = UndoStructList[k];
        var sb = new StringBuilder("UndoStructList: ").Append(k).Append(" turn: ").Append(s.turn).Append('\n');
        for (int i = 0; i < s.map.GetLength(0); i++)
        {
            for (int j = 0; j < s.map.GetLength(1); j++)
                sb.Append(SetString(s.map[i, j].inUse ? s.map[i, j].tag : ""));
            sb.Append('\n');
        }
        return sb.ToString();
    }
}
