/*
 * Puts a bar's two events into the map's action sequence and clears the sequence's turnInProgress
 * flag when told that one has finished.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>On a top bar: registers the bar's actions with the map's sequence and reports their ends.</summary>
public class MapManagerHandler : Behaviour
{
    public EventList startEvent = new();
    public EventList endEvent = new();
    public string nm = "";

    /// <summary>
    /// Runs before the first instance exists, so both names are in the table when Start has them
    /// bound.
    /// </summary>
    static MapManagerHandler()
    {
        ActionTable.Register<MapManagerHandler>(nameof(StartAction), h => h.StartAction());
        ActionTable.Register<MapManagerHandler>(nameof(EndAction), h => h.EndAction());
    }

    protected override void Start()
    {
        nm = gameObject.name;
        if (MapEffects.current == null) return;
        // An event without persistent listeners stays out, since its call could leave
        // turnInProgress true and stall the sequence.
        if (startEvent.GetPersistentEventCount() > 0) MapEffects.current.AddToEventList(this, nameof(StartAction));
        if (endEvent.GetPersistentEventCount() > 0) MapEffects.current.AddToEventList(this, nameof(EndAction));
    }

    public void StartAction() => startEvent.Invoke();

    public void EndAction() => endEvent.Invoke();

    public void FinishStartAction() => Finish();

    public void FinishEndAction() => Finish();

    private static void Finish()
    {
        if (MapEffects.current != null) MapEffects.current.turnInProgress = false;
    }
}
