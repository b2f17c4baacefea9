/*
 * Turns pointer, press and selection flags into one visual state and shows it on a target graphic.
 * The event handlers change a flag and call RefreshState, which works out the state, compares it
 * with the last one shown and applies a tint or sprite when it differs. The graphic is claimed
 * through its tintOwner, and ReleaseTint undoes the look when the target changes or the element is
 * disabled or destroyed. Enabling adds the element to a shared static list, which the navigation
 * search scans.
 */
namespace Tessaro.Engine;

/// <summary>
/// A UI element that can be used and selected: it tracks the pointer and the selection, tints its
/// target graphic for its state, and takes part in key and game-pad navigation.
/// </summary>
public partial class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    public enum Transition
    {
        None = 0,
        ColorTint = 1,
        SpriteSwap = 2,
        Animation = 3,
    }

    protected enum SelectionState
    {
        Normal = 0,
        Highlighted = 1,
        Pressed = 2,
        Selected = 3,
        Disabled = 4,
    }

    private static readonly List<Selectable> all = new();

    private bool interactableValue = true;
    private Graphic? explicitTarget;
    /// <summary>
    /// The graphic last claimed by RefreshState. It can lag behind targetGraphic until the next
    /// refresh, and ReleaseTint needs it to know what to undo.
    /// </summary>
    private Graphic? tinted;
    /// <summary>
    /// -1 matches no declared state, so the next RefreshState cannot take its early exit and must
    /// apply the look again.
    /// </summary>
    private SelectionState shownState = (SelectionState)(-1);

    internal bool isPointerInside, isPointerDown, hasSelection;

    /// <summary>Every enabled selectable, in the order they were enabled.</summary>
    public static Selectable[] allSelectablesArray => all.ToArray();

    public static int allSelectableCount => all.Count;

    /// <summary>
    /// The live list, not a snapshot like allSelectablesArray: enabling or disabling an element
    /// while looping over it shifts the entries.
    /// </summary>
    internal static List<Selectable> All => all;

    internal static void ResetRegistry() => all.Clear();

    public bool interactable
    {
        get => interactableValue;
        set
        {
            if (interactableValue == value) return;
            interactableValue = value;
            // Gives up the selection only if this object holds it; another element's selection is
            // left alone.
            if (!value && EventSystem.current is { } es && ReferenceEquals(es.currentSelectedGameObject, gameObject)) es.SetSelectedGameObject(null);
            RefreshState(instant: false);
        }
    }

    public Navigation navigation { get; set; } = Navigation.defaultNavigation;

    public Transition transition { get; set; } = Transition.ColorTint;

    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    public SpriteState spriteState { get; set; }

    /// <summary>The graphic tinted for the state; the graphic on this object unless set.</summary>
    public Graphic? targetGraphic
    {
        get
        {
            // A copy finds its target on the first read. The path is cleared by that call, so it
            // runs once, and a failed lookup falls back to the graphic on this object.
            if (copiedTargetPath is not null) ResolveCopiedTarget();
            return explicitTarget == null ? GetComponent<Graphic>() : explicitTarget;
        }
        set
        {
            ReleaseTint();
            // Without this, the next read of the getter would resolve the old path and could
            // overwrite the value set here.
            copiedTargetPath = null;
            explicitTarget = value;
            if (isActiveAndEnabled) RefreshState(instant: true);
        }
    }

    public Image? image
    {
        get => targetGraphic as Image;
        set => targetGraphic = value;
    }

    /// <summary>Usable: interactable itself, and no canvas group above says otherwise.</summary>
    public virtual bool IsInteractable() => interactableValue && CanvasGroup.AllowsInteraction(transform);

    /// <summary>Makes this the selected element.</summary>
    public virtual void Select()
    {
        if (EventSystem.current is { } es && !es.alreadySelecting) es.SetSelectedGameObject(gameObject);
    }

    protected SelectionState currentSelectionState
    {
        get
        {
            // The order is the priority. A selected element held down under the pointer is
            // Pressed; dragging off it while still holding gives Selected, or Normal if it has no
            // selection.
            if (!IsInteractable()) return SelectionState.Disabled;
            if (isPointerDown && isPointerInside) return SelectionState.Pressed;
            if (hasSelection) return SelectionState.Selected;
            if (isPointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        if (IsInteractable() && navigation.mode != Navigation.Mode.None && EventSystem.current is { } es)
            es.SetSelectedGameObject(gameObject, eventData);
        // Recorded even when not interactable: the state reads Disabled for now, and becomes
        // Pressed if interaction is allowed while the button is still held inside.
        isPointerDown = true;
        RefreshState(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        isPointerDown = false;
        RefreshState(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        isPointerInside = true;
        RefreshState(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        isPointerInside = false;
        RefreshState(instant: false);
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        hasSelection = true;
        RefreshState(instant: false);
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        hasSelection = false;
        RefreshState(instant: false);
    }

    internal override void EngineEnable()
    {
        // The check keeps one entry per element. Forgetting the shown state then makes the refresh
        // apply the look at once, without a fade.
        if (!all.Contains(this)) all.Add(this);
        shownState = (SelectionState)(-1);
        RefreshState(instant: true);
    }

    internal override void EngineDisable()
    {
        all.Remove(this);
        // The flags are dropped so that a later enable does not start out highlighted, pressed or
        // selected from old events.
        isPointerInside = isPointerDown = hasSelection = false;
        ReleaseTint();
    }

    internal override void EngineDestroy()
    {
        all.Remove(this);
        ReleaseTint();
    }

    internal override void ResetForCopy()
    {
        // Must come first, while the fields still lead into the original tree. The tinted graphic
        // is then dropped rather than released, because the claim on it belongs to the original.
        RememberTargetForCopy();
        base.ResetForCopy();
        tinted = null;
        shownState = (SelectionState)(-1);
        isPointerInside = isPointerDown = hasSelection = false;
    }

    /// <summary>Shows the current state on the target graphic if it changed (also polled when drawn, so canvas groups take effect).</summary>
    internal void RefreshState(bool instant)
    {
        if (!isActiveAndEnabled) return;
        var target = targetGraphic;
        // On a new target the old graphic is restored before the new one is claimed, and the look
        // is applied instantly. If two selectables share a graphic, the last to claim it becomes
        // its owner.
        if (!ReferenceEquals(target, tinted))
        {
            ReleaseTint();
            tinted = target;
            if (target is not null) target.tintOwner = this;
            shownState = (SelectionState)(-1);
            instant = true;
        }
        var state = currentSelectionState;
        if (state == shownState) return;
        shownState = state;
        if (target is null) return;
        switch (transition)
        {
            case Transition.ColorTint:
                var cb = colors;
                // Normal falls to the default arm. The multiplier scales the chosen colour, so a
                // channel of 0.5 with a multiplier of 2 gives 1.
                var tint = state switch
                {
                    SelectionState.Highlighted => cb.highlightedColor,
                    SelectionState.Pressed => cb.pressedColor,
                    SelectionState.Selected => cb.selectedColor,
                    SelectionState.Disabled => cb.disabledColor,
                    _ => cb.normalColor,
                } * cb.colorMultiplier;
                target.CrossFadeColor(tint, instant ? 0f : cb.fadeDuration, true, true);
                break;
            // Needs an Image; with another kind of graphic nothing is swapped. Normal sets a null
            // override, which brings back the image's own sprite. None and Animation have no case
            // here and leave the graphic untouched.
            case Transition.SpriteSwap when target is Image img:
                var ss = spriteState;
                img.overrideSprite = state switch
                {
                    SelectionState.Highlighted => ss.highlightedSprite,
                    SelectionState.Pressed => ss.pressedSprite,
                    SelectionState.Selected => ss.selectedSprite,
                    SelectionState.Disabled => ss.disabledSprite,
                    _ => null,
                };
                break;
        }
    }

    /// <summary>
    /// Clears this element's claim first, then resets the graphic only if it is still the owner, so
    /// a graphic since claimed by another selectable keeps that one's look.
    /// </summary>
    private void ReleaseTint()
    {
        var t = tinted;
        tinted = null;
        shownState = (SelectionState)(-1);
        if (t is null || !ReferenceEquals(t.tintOwner, this)) return;
        t.tintOwner = null;
        if (transition == Transition.ColorTint) t.CrossFadeColor(Color.white, 0f, true, true);
        else if (transition == Transition.SpriteSwap && t is Image img) img.overrideSprite = null;
    }
}

/// <summary>The sprites a selectable's image shows in each state (none: its own sprite).</summary>
public struct SpriteState
{
    public Sprite? highlightedSprite;
    public Sprite? pressedSprite;
    public Sprite? selectedSprite;
    public Sprite? disabledSprite;
}
