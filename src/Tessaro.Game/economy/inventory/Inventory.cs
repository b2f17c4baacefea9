/*
 * Keeps the shown entries in step with the storage records. RefreshInventory passes each record to
 * ItemExist, which updates or removes an entry already shown; a kind that is not shown and has a
 * positive count is instantiated from its template and placed by AddToList. An entry's index in
 * inventoryItem is also its cell index, so a removal is followed by RebuildPosition.
 * InventoryTemplates fills the cells and connects StartEvent to the enabling of the canvas.
 */
using System.Collections;
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The inventory window: one entry per kind the player holds, each with its count, in the order the kinds
/// first appeared. Each showing adds the kinds that became non-zero, removes those that reached 0 (the
/// later entries move up) and updates the rest. An entry for which no cell is left is skipped.
/// </summary>
public class Inventory : Behaviour, IWindowScreen
{
    public static Inventory? current;

    public CanvasControl? ctrl;
    public Transform?[] cell = Array.Empty<Transform?>();
    public Transform? parent;
    public Image? headerText;
    public InventoryStorage[] inventoryStoragereference = Array.Empty<InventoryStorage>();
    /// <summary>
    /// Entry i stands at cell[i]; adding, removing and repositioning all rely on this order.
    /// </summary>
    public readonly List<InventoryItem> inventoryItem = new();
    public GameObject? instantiateObj;

    protected override void Awake()
    {
        Singleton.ClaimPerScene(ref current, this);
        ctrl = transform.parent != null ? transform.parent.GetComponent<CanvasControl>() : null;
        // Entries become children of the panel, as the cells are, so a cell's local position can
        // be copied to an entry unchanged.
        parent = transform;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void Start() => StartCoroutine(LabelsWhenLoaded());

    private IEnumerator LabelsWhenLoaded()
    {
        while (!LanguageManager.loaded || LanguageManager.current == null) yield return null;
        if (headerText != null && LanguageManager.current.inventoryImage != null)
        {
            headerText.sprite = LanguageManager.current.inventoryImage;
            headerText.color = Color.white;
        }
        if (Storage.current != null) inventoryStoragereference = Storage.current.GetInventoryStorage();
    }

    public void StartEvent() => RefreshInventory();

    public void EndEvent()
    {
    }

    public void ScreenEnd() => End();

    public void End()
    {
        if (ctrl != null) ctrl.End();
    }

    public void RefreshInventory()
    {
        if (Storage.current == null) return;
        inventoryStoragereference = Storage.current.GetInventoryStorage();
        foreach (var record in inventoryStoragereference)
        {
            // ItemExist has to run first, because it also updates or removes. For a shown kind
            // that fell from 3 to 0 it removes the entry and still returns true, so the loop moves
            // on.
            if (ItemExist(record) || record.count <= 0) continue;
            // Keeps the index used in AddToList within the array. A cell freed by a removal helps
            // only the records that come later in this pass.
            if (inventoryItem.Count >= cell.Length)
            {
                Log.Warning("Inventory::RefreshInventory no free cell for " + record.type + "; the entry is skipped");
                continue;
            }
            if (record.item == null)
            {
                Log.Warning("Inventory::RefreshInventory " + record.type + " has no item template; the entry is skipped");
                continue;
            }
            instantiateObj = Instantiate(record.item);
            var entry = instantiateObj.GetComponent<InventoryItem>();
            if (entry == null)
            {
                Log.Warning("Inventory::RefreshInventory the template of " + record.type + " shows no item; the entry is skipped");
                // The copy already exists at this point and would stay in the scene without an
                // entry in the list.
                Destroy(instantiateObj);
                continue;
            }
            AddToList(entry);
        }
    }

    /// <summary>Whether the kind is shown already; on the way, a shown kind at 0 is removed and the others updated.</summary>
    public bool ItemExist(InventoryStorage record)
    {
        var shown = inventoryItem.Find(e => e != null && e.type == record.type);
        if (shown == null) return false;
        if (record.count <= 0)
        {
            Destroy(shown.gameObject);
            inventoryItem.Remove(shown);
            // With entries A, B and C, removing B moves C from cell 2 to cell 1.
            RebuildPosition();
        }
        else shown.SetCount(record.count.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    public void RebuildPosition()
    {
        for (int i = 0; i < inventoryItem.Count && i < cell.Length; i++)
        {
            var slot = cell[i];
            if (slot == null) continue;
            var at = slot.localPosition;
            inventoryItem[i].MoveAt(at.x, at.y, at.z);
        }
    }

    public void AddToList(InventoryItem entry)
    {
        inventoryItem.Add(entry);
        entry.transform.SetParent(parent, false);
        // The entry was added just above, so the fourth one has Count 4 and takes cell[3]. The
        // caller must have checked that a cell is free.
        var slot = cell[inventoryItem.Count - 1];
        if (slot != null) entry.transform.localPosition = slot.localPosition;
        UpdateValueFromList(entry);
    }

    public void UpdateValueFromList(InventoryItem entry)
    {
        // The first record of the kind decides; without one the entry keeps the text it was built
        // with.
        foreach (var record in inventoryStoragereference)
        {
            if (record.type != entry.type) continue;
            entry.SetCount(record.count.ToString(CultureInfo.InvariantCulture));
            return;
        }
    }

    internal static void ResetStatics() => current = null;
}
