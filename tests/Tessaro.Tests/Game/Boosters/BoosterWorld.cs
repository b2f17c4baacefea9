using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Level;

namespace Tessaro.Tests.Game.Boosters;

/// <summary>
/// A level scene with the wand panel added, on a level above the wand tutorial level, with wands in stock;
/// wands are dragged by the pointer feed as a player would.
/// </summary>
public sealed class BoosterWorld : IDisposable
{
    public BoosterWorld(string level, int wands = 3, bool levelIsTutorial = false)
    {
        Level = new LevelWorld(level);
        Level.Ready();
        BoosterTemplates.Register();
        // The level scenes of the tests have build index 0: put the wand tutorial level below it.
        GlobalVariable._freeWandTutorialLevel = levelIsTutorial ? 0 : -1;
        Storage.wand = wands;
        Storage.superwand = 2;
        Panel = new GameObject("BonusScript").AddComponent<BonusScript>();
        Panel.main = new GameObject("main");
        Panel.dragButton = new GameObject("drag").AddComponent<Button>();
        Run(2);
    }

    public LevelWorld Level { get; }
    public BonusScript Panel { get; }
    public Map Board => Map.current!;

    public void Run(int frames) => Level.Host.Run(frames);

    public static Vector2 Screen(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.x, p.y);
    }

    /// <summary>The centre of cell (r, c).</summary>
    public static Vector3 Cell(int r, int c) => TileBuilder.current!.GetSpawnPoint(r, c);

    /// <summary>Where the finger goes for the wand's tip to stand on <paramref name="tip"/>, once the wand is lifted.</summary>
    public static Vector3 FingerFor(Vector3 tip) => tip - BoosterTemplates.Lift;

    /// <summary>Picks the single wand up from the panel, touching at <paramref name="at"/>.</summary>
    public DragSystem PickWand(Vector3 at)
    {
        Panel.Activate();
        InputFeed.SetPointer(true, Screen(at));
        Run(1);
        return Panel.bonusObject!.GetComponent<DragSystem>()!;
    }

    /// <summary>Creates a superwand as a continue offer does and waits until it rests on the tray.</summary>
    public DragSystem Superwand(Wands kind)
    {
        var wand = Panel.InstantiateWand(kind, false)!;
        Run(2);
        return wand.GetComponent<DragSystem>()!;
    }

    /// <summary>Presses on the wand, moves the finger in frames to <paramref name="finger"/> and lets the lift finish.</summary>
    public void Grab(DragSystem wand)
    {
        InputFeed.SetPointer(true, Screen(wand.block!.position));
        Run(1);
    }

    public void MoveTo(Vector3 finger, Vector3 from)
    {
        for (int i = 1; i <= 10; i++)
        {
            InputFeed.SetPointer(true, Screen(Vector3.Lerp(from, finger, i / 10f)));
            Run(1);
        }
        Run(20);
    }

    public void Release(Vector3 finger)
    {
        InputFeed.SetPointer(false, Screen(finger));
        Run(1);
    }

    /// <summary>Drags a held wand so that its tip stands on cell (r, c), and lets go.</summary>
    public void DropOn(DragSystem wand, Vector3 from, Vector3 tip)
    {
        var finger = FingerFor(tip);
        MoveTo(finger, from);
        Release(finger);
    }

    public void Dispose()
    {
        InputFeed.ReleaseAll();
        Level.Dispose();
        foreach (var path in new[]
                 {
                     BonusScript.WandTemplate, BonusScript.WandFolder + Wands.SuperWand_2, BonusScript.WandFolder + Wands.SuperWand_3,
                     DragSystemHandler.MarkerTemplate, BonusScript.SuperwandHintTemplate,
                 })
            Templates.Unregister(path);
    }
}
