using System.Globalization;
using System.Text;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// What the star chests hold, one element per chest: the lists in their order on the first run, then the
/// last list over and over (shuffled when flagged). What remains is saved under the object's name.
/// </summary>
public class BonusHandler : Behaviour
{
    public string key = "";
    public List<BonusElementsStorage> bonusElementsList = new();
    public List<SaveBonusElementsStorage> saveBonusElementsList = new();
    public string bonusData = "";

    private bool loaded;

    protected override void Start() => Load();

    /// <summary>Numbers the lists and loads what remains, once; the ledger may ask before this starts.</summary>
    public void Load()
    {
        if (loaded) return;
        loaded = true;
        key = gameObject.name;
        for (int i = 0; i < bonusElementsList.Count; i++)
        {
            bonusElementsList[i].id = i;
            for (int e = 0; e < bonusElementsList[i].elementsList.Count; e++) bonusElementsList[i].elementsList[e].id = e;
        }
        SetBonusList(1);
    }

    public void SetBonusList(int load)
    {
        if (BonusManager.current != null) BonusManager.current.starChestBonusHandler = this;
        bool exists = Prefs.HasKey(key);
        if (exists && load == 1)
        {
            Log.Debug("Saved data exist");
            bonusData = Prefs.GetString(key, "");
            SplitDataFromString();
            if (saveBonusElementsList.Count > 0) return;
            Log.Warning("BonusHandler::SetBonusList \"" + key + "\" holds nothing usable; the star chests start again from the first list");
            CopyAll();
            JoinDataToString();
            return;
        }
        saveBonusElementsList.Clear();
        if (exists)
        {
            Log.Debug("Recrating last array data ");
            CopyLast();
        }
        else
        {
            Log.Debug("Saved data NOT exist creating");
            CopyAll();
        }
        JoinDataToString();
    }

    private void CopyAll()
    {
        saveBonusElementsList.Clear();
        foreach (var list in bonusElementsList) Copy(list, false);
    }

    private void CopyLast()
    {
        // The last list that holds anything, so an empty editor list cannot stop the rotation.
        var last = bonusElementsList.LastOrDefault(l => l.elementsList.Count > 0);
        if (last != null) Copy(last, last.shuffle);
    }

    private void Copy(BonusElementsStorage list, bool shuffle)
    {
        if (list.elementsList.Count == 0) return;
        var save = new SaveBonusElementsStorage { id = list.id, elementsList = list.elementsList.Select(e => e.id).ToList() };
        if (shuffle) Helper.ShuffleList(save.elementsList);
        saveBonusElementsList.Add(save);
    }

    /// <summary>The next content; asking again before a grant gives the same one.</summary>
    public BonusElement GetBonusElement()
    {
        if (saveBonusElementsList.Count == 0) SetBonusList(0);
        if (saveBonusElementsList.Count == 0) return new BonusElement { item = InventoryItems.Coins };
        var first = saveBonusElementsList[0];
        return bonusElementsList[first.id].elementsList[first.elementsList[0]].element;
    }

    /// <summary>A star chest was granted: on to the next content.</summary>
    public void RemoveBonusElement()
    {
        if (saveBonusElementsList.Count > 0 && saveBonusElementsList[0].elementsList.Count > 0)
        {
            saveBonusElementsList[0].elementsList.RemoveAt(0);
            if (saveBonusElementsList[0].elementsList.Count == 0) saveBonusElementsList.RemoveAt(0);
        }
        if (saveBonusElementsList.Count == 0) SetBonusList(0);
        else JoinDataToString();
    }

    /// <summary>"0/2|0|1| 1/0|1| ": each remaining list, "/", its positions each followed by "|", then a space.</summary>
    public void JoinDataToString()
    {
        var text = new StringBuilder();
        foreach (var list in saveBonusElementsList)
        {
            text.Append(list.id.ToString(CultureInfo.InvariantCulture)).Append('/');
            foreach (int e in list.elementsList) text.Append(e.ToString(CultureInfo.InvariantCulture)).Append('|');
            text.Append(' ');
        }
        bonusData = text.ToString();
        Prefs.SetString(key, bonusData);
    }

    /// <summary>
    /// Reads <see cref="bonusData"/>. The text may have been edited: a piece that is no number, names no list
    /// or no element of its list is dropped with a log line, and a list left empty is dropped; the rest is kept.
    /// </summary>
    public void SplitDataFromString()
    {
        saveBonusElementsList.Clear();
        bool dropped = false;
        foreach (var piece in bonusData.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = piece.Split('/');
            if (!int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int listId)
                || listId < 0 || listId >= bonusElementsList.Count)
            {
                dropped = true;
                continue;
            }
            var save = new SaveBonusElementsStorage { id = listId };
            int size = bonusElementsList[listId].elementsList.Count;
            for (int p = 1; p < parts.Length; p++)
            {
                foreach (var value in parts[p].Split('|', StringSplitOptions.RemoveEmptyEntries))
                {
                    if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int e) && e >= 0 && e < size)
                        save.elementsList.Add(e);
                    else
                        dropped = true;
                }
            }
            if (save.elementsList.Count > 0) saveBonusElementsList.Add(save);
            else dropped = true;
        }
        if (dropped) Log.Warning("BonusHandler::SplitDataFromString \"" + key + "\" holds \"" + bonusData + "\"; pieces that name no content were dropped");
    }
}
