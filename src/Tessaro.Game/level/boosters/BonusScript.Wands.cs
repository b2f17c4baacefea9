/*
 * Takes a wand from the panel to the board and back. Start creates one reusable wand object and
 * sets the panel up for the level; Activate arms the pick-up, Update hands the next touch to the
 * wand's DragSystem, and DeActivate puts the wand away. UseWand spends a wand and refreshes the
 * count from Storage. The lock methods of this class share blockControl, activated, wand5Active
 * and shopVisit with this code, so a change to one of these flags affects both.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The panel's start, the wand's pick-up and put-back, its use and the superwands.</summary>
public partial class BonusScript
{
    protected override void Start()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas != null && canvas.worldCamera == null) canvas.worldCamera = Camera.main;
        // The button stays off until UnBlockControl finds a positive wand balance.
        SetInteractable(dragButton, false);
        ShowCount(wand1Count);
        if (wand1Count == 0)
        {
            SetShown(wandImage, false);
            SetShown(fullImage, false);
        }
        var template = Resources.Load<GameObject>(WandTemplate);
        if (template != null)
        {
            // One instance serves every pick-up by being shown and hidden. It stays null when the
            // template can't be loaded, which is why its users test for null.
            bonusObject = Instantiate(template);
            bonusObject.SetActive(false);
        }
        BuildHitGrid();
        level = Loader.current != null ? Loader.current.GetCurrentLevelIndex() : SceneManager.GetActiveScene().buildIndex;
        // Below the wand level BlockControl, UnBlockControl and EndTurn return at once, so the
        // padlock look set here is not undone by turn or window events.
        if (BelowWandLevel())
        {
            // No wands are offered yet, so nothing leads to their shop either.
            SetShown(buyButton != null ? buyButton.gameObject : null, false);
            SetShown(buy1Button != null ? buy1Button.gameObject : null, false);
            ShowAddWand(false);
            SetShown(wandImage, false);
            SetShown(fullImage, false);
            SetShown(wand1CountText != null ? wand1CountText.gameObject : null, false);
            SetShown(emptyImage, true);
            tutorial = false;
        }
        else if (level == GlobalVariable._freeWandTutorialLevel)
        {
            // The gift must come before the balance is read, or the count shown would lack the
            // free wands.
            Storage.GiveFreeWand(GlobalVariable._freeWandAmount);
            wand1Count = Storage.GetWandBalance();
            ShowCount(wand1Count);
            SetShown(fullImage, true);
            SetShown(wandImage, true);
            ShowAddWand(false);
            SetShown(bonusGUI, true);
            // While this is set, CheckPositions accepts only positions near the tutorial's target
            // cell; TutorialOver clears it.
            tutorial = true;
            blockControl = false;
        }
        else
        {
            wand1Count = Storage.GetWandBalance();
            ShowCount(wand1Count);
            SetShown(fullImage, true);
            SetShown(wandImage, true);
            // Also sets the lock: a count of 0 blocks the pick-up, a positive one unblocks it and
            // hides the add-wand button.
            UpdateWandText(wand1Count);
        }
    }

    /// <summary>After the pick-up button, the next touch places the wand under the finger and starts its drag.</summary>
    protected override void Update()
    {
        if (blockControl || !activated || Input.touchCount == 0) return;
        var touch = Input.GetTouch(0);
        if (touch.phase != TouchPhase.Began || bonusObject == null) return;
        // Cleared before the drag starts, so one pick-up places the wand once and later touches
        // are ignored.
        activated = false;
        var p = TouchDrag.WorldPoint(touch.position);
        bonusObject.transform.position = new Vector3(p.x, p.y, 0f);
        bonusObject.SetActive(true);
        var drag = bonusObject.GetComponent<DragSystem>();
        if (drag != null) drag.InstantActivation(bonusObject.transform.position, true);
    }

    /// <summary>The pick-up button: the next touch places the wand.</summary>
    public void Activate()
    {
        // The panel's pointer-down trigger calls this even when the button is not interactable, so
        // the lock has to be tested here.
        if (blockControl) return;
        wandInUse = true;
        activated = true;
        BonusStartDragEventMethod?.Invoke();
        SetShown(main, false);
    }

    /// <summary>Puts the wand back into the panel.</summary>
    public void DeActivate()
    {
        wandInUse = false;
        activated = false;
        if (bonusObject != null)
        {
            var drag = bonusObject.GetComponent<DragSystem>();
            if (drag != null) drag.InstantReturn();
            bonusObject.SetActive(false);
        }
        BonusEndDragEventMethod?.Invoke();
        SetShown(main, true);
        if (!BelowWandLevel() && wand1Count <= 0) ShowAddWand(true);
    }

    /// <summary>The buy buttons: the shop opens, and the pick-up and add-wand buttons wait until it closes.</summary>
    public void BuyWand()
    {
        SetInteractable(dragButton, false);
        SetInteractable(add1wandButton, false);
        SetInteractable(add1wandButton1, false);
        // WindowsClosed reads this flag to re-enable the add-wand buttons; the pick-up button
        // returns through UnBlockControl, and only with a positive balance.
        shopVisit = true;
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.AddWindowToQueue(CommonWindows.WandShop, true);
    }

    /// <summary>The single wand blasted something: one wand is spent.</summary>
    public void UseWand()
    {
        // When Storage refuses, the wand is hidden and neither the count nor the tutorial moves
        // on.
        if (!Storage.TakeWand())
        {
            if (bonusObject != null) bonusObject.SetActive(false);
            return;
        }
        // The flag lets only the first successful use on the tutorial level end the running step.
        if (!level12passed && level == GlobalVariable._freeWandTutorialLevel)
        {
            level12passed = true;
            TutorialLv1.EndRunningStep();
        }
        // Read back from Storage, not counted down here. If the last wand went, this gives 0,
        // UpdateWandText locks the pick-up, and the next EndTurn shows the add-wand button.
        wand1Count = Storage.GetWandBalance();
        UpdateWandText(wand1Count);
    }

    /// <summary>Shows the wand count; with none left the pick-up is locked.</summary>
    public void UpdateWandText(int val)
    {
        wand1Count = val;
        ShowCount(val);
        if (val <= 0)
        {
            blockControl = true;
            SetInteractable(dragButton, false);
        }
        else
        {
            ShowAddWand(false);
            blockControl = false;
        }
    }

    /// <summary>Creates a wand of kind <paramref name="w"/>; with <paramref name="showHint"/> also the pointer to it.</summary>
    public GameObject? InstantiateWand(Wands w, bool showHint)
    {
        // Any kind but Wand_1 counts as a superwand, and UnBlockControl then refuses to unlock
        // until DestroySuperWand clears the flag.
        if (w != Wands.Wand_1) wand5Active = true;
        // The enum member's name is the resource name, so renaming a member breaks the load and
        // null is returned.
        var template = Resources.Load<GameObject>(WandFolder + w);
        var wand = template != null ? Instantiate(template) : null;
        if (showHint)
        {
            var hint = Resources.Load<GameObject>(SuperwandHintTemplate);
            // The pointer appears at the block spawn point, or at the world origin when there is
            // no BlockSpawn.
            var at = BlockSpawn.current != null ? BlockSpawn.current.GetSpawnPointPosition() : Vector3.zero;
            if (hint != null) Instantiate(hint, at, Quaternion.identity);
        }
        return wand;
    }

    public void EnableSuperWand()
    {
        // Set along with the lock so that a later turn end or window close can't unlock the panel.
        wand5Active = true;
        BlockControl();
    }

    public void DestroySuperWand()
    {
        // Must be cleared first, because UnBlockControl returns early while it is set.
        wand5Active = false;
        UnBlockControl();
    }

    /// <summary>The start point of the tutorial hand.</summary>
    public Vector2 GetWandImageTarget()
    {
        // Adds the wand's offset in the slot to the slot's offset on the panel. With the
        // template's values, (0, 10) + (-130, 300) gives (-130, 310).
        var a = Anchored(wandImage);
        var b = Anchored(bonusGUI);
        return a + b;
    }

    private static Vector2 Anchored(GameObject? go)
    {
        var rt = go != null ? go.GetComponent<RectTransform>() : null;
        return rt != null ? rt.anchoredPosition : Vector2.zero;
    }

    public Vector3 GetBonusObjectPoint()
    {
        if (bonusObject == null) return Vector3.zero;
        var p = bonusObject.transform.position;
        return new Vector3(p.x, p.y, 0f);
    }

    public Transform? GetBonusObjectTrsnform() => bonusObject != null ? bonusObject.transform : null;

    /// <summary>The auto-play bot's pick-up: the wand is shown and held where it is, without a lift.</summary>
    public void AutoPlayActivate()
    {
        // Unlike Activate, this neither tests blockControl nor sets wandInUse nor raises the
        // start-drag event.
        activated = true;
        SetShown(main, false);
        if (bonusObject == null) return;
        bonusObject.SetActive(true);
        var drag = bonusObject.GetComponent<DragSystem>();
        if (drag != null) drag.InstantActivation(bonusObject.transform.position, false);
    }

    private void ShowCount(int val)
    {
        if (wand1CountText != null) wand1CountText.text = val.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static void SetShown(GameObject? go, bool show)
    {
        if (go != null) go.SetActive(show);
    }
}
