namespace Tessaro.Game;

/// <summary>A window with its opening priority: an entry of the window queues and of the priority table.</summary>
public class PriorityList
{
    public CommonWindows win;
    public int priority;

    public PriorityList()
    {
    }

    public PriorityList(CommonWindows win, int priority)
    {
        this.win = win;
        this.priority = priority;
    }
}

/// <summary>A created window: its identifier and its controller.</summary>
public class CanvasList : PriorityList
{
    public CanvasControl? cc;

    public CanvasList()
    {
    }

    public CanvasList(CommonWindows win, int priority, CanvasControl? cc) : base(win, priority) => this.cc = cc;
}
