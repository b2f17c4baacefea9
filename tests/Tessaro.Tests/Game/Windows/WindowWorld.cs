using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Windows;

/// <summary>
/// A fresh engine with the window templates, optionally a loader over a small build list (boot, two levels,
/// the two maps), and the window manager's object.
/// </summary>
public sealed class WindowWorld : GameTestBase
{
    public const int Level1 = 1;
    public const int Map = 3;

    public WindowWorld(bool withLoader = false, bool withManager = true)
    {
        NewHost();
        CoreModule.RegisterWindows();
        ContinueTemplates.Register();
        if (withLoader)
        {
            SceneManager.SetBuildList(new[]
            {
                Empty("boot"), Empty("1"), Empty("2"), Empty("map"), Empty("title"),
            });
            Host.Start();
            Host.Run(1);
            new GameObject("Loader").AddComponent<Loader>();
        }
        if (withManager)
        {
            Manager = EngineObject.Instantiate(Resources.Load<GameObject>(CoreModule.WindowManagerTemplate)!).GetComponent<CommonCanvasGUI>()!;
            Host.Run(2);
        }
    }

    public CommonCanvasGUI Manager { get; } = null!;

    private static SceneDefinition Empty(string name) => new(name, "scenes/" + name + ".scene", _ => { });

    public void Run(int frames = 1) => Host.Run(frames);

    /// <summary>Runs until nothing is being created and no window is mid-animation.</summary>
    public void Settle(int frames = 60) => Host.Run(frames);

    public string Queue() => string.Join(" ", Manager.canvasQueue.Select(e => e.win));

    public string Delayed() => string.Join(" ", Manager.canvasDelayedQueue.Select(e => e.win));

    public CanvasControl Window(CommonWindows cw) =>
        Manager.GetCreated(cw) ?? throw new Xunit.Sdk.XunitException(cw + " was not created");

    public bool IsOpen(CommonWindows cw) => Manager.GetCreated(cw) is { } cc && cc.openInProgress && cc.CanvasEnabled();

    /// <summary>Asks the window to close and plays its closing animation out.</summary>
    public void Close(CommonWindows cw)
    {
        Window(cw).CloseWindow();
        Settle();
    }

    public void EnterScene(int index)
    {
        SceneManager.LoadScene(index);
        Host.Run(2);
    }

}
