namespace Tessaro.Engine;

/// <summary>
/// Key and game-pad navigation: a direction (the axes, else the arrow keys) moves the selection to the
/// nearest selectable that way, once when pressed and repeating while held; Submit (or Return) submits
/// the selected element. With nothing selected, a move selects the first element.
/// </summary>
public sealed partial class EventSystem
{
    private MoveDirection heldDirection = MoveDirection.None;
    private float nextMoveTime;

    private void ProcessNavigation()
    {
        if (!sendNavigationEvents) return;
        var module = GetComponent<StandaloneInputModule>();
        var direction = UIInput.Direction(module?.horizontalAxis ?? "Horizontal", module?.verticalAxis ?? "Vertical");
        if (direction == MoveDirection.None) heldDirection = MoveDirection.None;
        else
        {
            float now = Time.unscaledTime;
            bool fresh = direction != heldDirection;
            if (fresh || now >= nextMoveTime)
            {
                float rate = module?.inputActionsPerSecond ?? 10f;
                nextMoveTime = now + (fresh ? module?.repeatDelay ?? 0.5f : rate > 0f ? 1f / rate : float.PositiveInfinity);
                Move(direction);
            }
            heldDirection = direction;
        }

        if (UIInput.SubmitDown(module?.submitButton ?? "Submit")) Submit();
    }

    private void Move(MoveDirection direction)
    {
        var from = currentSelectedGameObject is { } go && go.activeInHierarchy ? go.GetComponent<Selectable>() : null;
        if (from is null || !from.isActiveAndEnabled)
        {
            var first = FirstToSelect();
            if (first is not null) SetSelectedGameObject(first.gameObject);
            return;
        }
        var next = direction switch
        {
            MoveDirection.Left => from.FindSelectableOnLeft(),
            MoveDirection.Right => from.FindSelectableOnRight(),
            MoveDirection.Up => from.FindSelectableOnUp(),
            _ => from.FindSelectableOnDown(),
        };
        if (next is not null) SetSelectedGameObject(next.gameObject);
    }

    private void Submit()
    {
        var target = currentSelectedGameObject;
        if (target is null) return;
        ExecuteEvents.Execute(target, selectionData ??= new BaseEventData(this), ExecuteEvents.submitHandler);
    }

    /// <summary><see cref="firstSelectedGameObject"/> when usable, else the highest reachable selectable on the screen (leftmost among equals).</summary>
    private Selectable? FirstToSelect()
    {
        if (firstSelectedGameObject is { } first && first && first.activeInHierarchy
            && first.GetComponent<Selectable>() is { } fs && fs.CanBeNavigatedTo())
            return fs;
        Selectable? best = null;
        Vector2 bestCenter = default;
        var all = Selectable.All;
        for (int i = 0; i < all.Count; i++)
        {
            var s = all[i];
            if (!s.CanBeNavigatedTo() || !s.ScreenRect(out var r)) continue;
            var c = r.center;
            if (best is null || c.y > bestCenter.y || (c.y == bestCenter.y && c.x < bestCenter.x))
            {
                best = s;
                bestCenter = c;
            }
        }
        return best;
    }
}

public enum MoveDirection
{
    Left = 0,
    Up = 1,
    Right = 2,
    Down = 3,
    None = 4,
}
