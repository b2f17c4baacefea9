using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The window queue and the delayed queue.</summary>
public partial class CommonCanvasGUI
{
    /// <summary>The priority of <paramref name="cw"/> in the table; the last matching row counts, none gives 0.</summary>
    public int PriorityOf(CommonWindows cw)
    {
        int priority = 0;
        foreach (var row in priorityList)
            if (row.win == cw) priority = row.priority;
        return priority;
    }

    /// <summary>
    /// Queues a window. With <paramref name="execute"/> it opens now over the window on screen (which is
    /// hidden and comes back afterwards); without, it waits at the front until the window on screen closes.
    /// </summary>
    public void AddWindowToQueue(CommonWindows cw, bool execute)
    {
        var entry = new CanvasList(cw, PriorityOf(cw), null);
        RemoveFromQueue(cw);
        if (!execute)
        {
            canvasQueue.Insert(0, entry);
            return;
        }
        if (canvasQueue.Count > 0)
        {
            var front = canvasQueue[0].win;
            if (cw != CommonWindows.RateUs && cw != CommonWindows.FeedBackAsk) HideWindow(front);
            // A new rating question replaces the old one; any other window stays and the question waits.
            else if (front == CommonWindows.LikeGameAsk || front == CommonWindows.RateUs) CloseWindow(front);
        }
        canvasQueue.Insert(0, entry);
        ExequteQueue(false);
    }

    /// <summary>Starts showing the queue's front when the queue is idle; with <paramref name="sorting"/>, by priority first.</summary>
    public void ExequteQueue(bool sorting)
    {
        if (queueExecuted || canvasQueue.Count == 0) return;
        queueExecuted = true;
        RaiseOpen();
        // A stable sort: among equal priorities the newest entry stays first.
        if (sorting) canvasQueue = canvasQueue.OrderBy(e => e.priority).ToList();
        var front = canvasQueue[0].win;
        CreateWindow(front);
        StartCoroutine(EnableFrontWhenCreated());
    }

    private IEnumerator EnableFrontWhenCreated()
    {
        while (creationsPending.Count > 0) yield return null;
        if (canvasQueue.Count > 0) EnableWindow(canvasQueue[0].win);
    }

    public void AddWindowToDelayedQueue(CommonWindows cw)
    {
        canvasDelayedQueue.RemoveAll(e => e.win == cw);
        canvasDelayedQueue.Insert(0, new CanvasList(cw, PriorityOf(cw), null));
    }

    /// <summary>Inserts an entry at <paramref name="pos"/> without removing or running anything.</summary>
    public void InsertWindowInQueue(CommonWindows cw, int pos)
    {
        var entry = new CanvasList(cw, PriorityOf(cw), null);
        if (pos < 0 || pos > canvasQueue.Count)
        {
            int clamped = Math.Clamp(pos, 0, canvasQueue.Count);
            Log.Warning("CommonCanvasGUI::InsertWindowInQueue position " + pos + " is outside the queue of " + canvasQueue.Count + "; " + cw + " goes to " + clamped);
            pos = clamped;
        }
        canvasQueue.Insert(pos, entry);
    }

    public void RemoveFromQueue(CommonWindows cc)
    {
        int index = canvasQueue.FindIndex(e => e.win == cc);
        if (index >= 0) canvasQueue.RemoveAt(index);
    }

    public bool RemoveWindowIfNotOpenButInQueue(CommonWindows cc)
    {
        if (canvasQueue.Count == 0 || canvasQueue[0].win == cc) return false;
        int index = canvasQueue.FindIndex(e => e.win == cc);
        if (index < 0) return false;
        canvasQueue.RemoveAt(index);
        return true;
    }

    /// <summary>A window has closed: the next entry comes up, or, with none left, everything unblocks.</summary>
    public void DeleteFromQueue(CommonWindows cc)
    {
        int index = canvasQueue.FindIndex(e => e.win == cc);
        if (index >= 0)
        {
            canvasQueue.RemoveAt(index);
            CloseWindowEventMethod?.Invoke();
            if (canvasQueue.Count > 0) EnableWindow(canvasQueue[0].win);
        }
        if (cc == CommonWindows.LostLife && GuiManager.current != null) GuiManager.current.ActivateLevelMenuGUIMain(false);
        if (canvasQueue.Count == 0)
        {
            if (CloseAllListened)
            {
                SetDarkPanel(false);
                if (!InMapScene()) OpenTopOnStart(false);
                CloseAllWindowEventMethod?.Invoke();
            }
            queueExecuted = false;
        }
    }

    /// <summary>A hidden window has finished hiding: the front comes up.</summary>
    public void OpenNextWindow()
    {
        if (canvasQueue.Count == 0) return;
        CreateWindow(canvasQueue[0].win);
        StartCoroutine(EnableFrontWhenCreated());
    }

    public void ClearQueue()
    {
        canvasQueue.Clear();
        queueExecuted = false;
    }

    public bool IfAllWindowsIsClosed() => canvasQueue.Count == 0;

    public bool CheckOpenWindowExist() => canvasQueue.Count > 0;

    public bool IfAllDeleyedWindowsIsClosed() => canvasDelayedQueue.Count == 0;

    public bool CheckDelayedWindowExist() => canvasDelayedQueue.Count > 0;

    /// <summary>The created window at the queue's front; an empty record when there is none.</summary>
    public CanvasList GetCurrentOpenWindow()
    {
        if (canvasQueue.Count == 0) return new CanvasList();
        var front = canvasQueue[0].win;
        return instantiatedCanvasList.Find(e => e.win == front) ?? new CanvasList();
    }
}
