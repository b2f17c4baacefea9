using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Small additions to engine types.</summary>
public static partial class ExtensionMethods
{
    /// <summary>Appends an entry for <paramref name="eventType"/> whose action hands the event's pointer data to <paramref name="listener"/>.</summary>
    public static void AddListener(this EventTrigger trigger, EventTriggerType eventType, Action<PointerEventData?> listener)
    {
        var entry = new EventTrigger.Entry { eventID = eventType };
        entry.callback.AddListener(() => listener(trigger.currentEventData as PointerEventData));
        trigger.triggers.Add(entry);
    }
}
