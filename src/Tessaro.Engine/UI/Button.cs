namespace Tessaro.Engine;

/// <summary>A selectable that runs <see cref="onClick"/> when clicked, or submitted while selected, and interactable.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public EventList onClick { get; set; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        Press();
    }

    public virtual void OnSubmit(BaseEventData eventData) => Press();

    private void Press()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }

    /// <summary>A copy starts with its own empty list, so listeners added to one button do not fire for the other.</summary>
    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        onClick = new EventList();
    }
}
