using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>What the level-end windows are built from, besides the common window pieces.</summary>
public static class LevelWindowPieces
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    /// <summary>Canvas, panel, controller with the level-end animations, back handler; the content goes on the panel.</summary>
    public static RectTransform Window(GameObject root, CommonWindows id, Vector2 size, out CanvasControl cc)
    {
        WindowPieces.Canvas(root, WindowSettings.WindowOrder);
        var panel = WindowPieces.Panel(root.transform, size);
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = LevelEndAnimations.Window(panel.gameObject.name);
        cc = root.AddComponent<CanvasControl>();
        cc.dontDestroy = WindowSettings.DontDestroy(id);
        cc.noWindow = WindowSettings.NoWindow(id);
        cc.disableInGame = WindowSettings.DisableInGame(id);
        cc.executeNext = WindowSettings.ExecuteNext(id);
        cc.anim = animator;
        root.AddComponent<WindowScreenEnd>();
        var handler = root.AddComponent<AndroidBackButtonHandler>();
        cc.onEnableEvent.AddPersistentListener(handler.StartEvent);
        cc.onDisableEvent.AddPersistentListener(handler.EndEvent);
        return panel;
    }

    /// <summary>An image that a label sprite of the language fills in; clear until then.</summary>
    public static Image LabelImage(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = WindowPieces.Element(parent, name, anchor, position, size);
        var image = WindowPieces.Picture(rt, "", Clear);
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A wide button with a label sprite on it and an icon at its left.</summary>
    public static (GUIButton button, Image label) Action(Transform parent, string name, string sprite, string icon, Vector2 position, Vector2 size)
    {
        var button = WindowPieces.Button(parent, name, "", new Vector2(0.5f, 0f), position, size, sprite, WindowPieces.ActionColour);
        var iconRt = WindowPieces.Element(button.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(70f, 70f));
        WindowPieces.Picture(iconRt, icon, WindowPieces.LightText).raycastTarget = false;
        var label = LabelImage(button.transform, "Label", Centre, new Vector2(30f, 0f), new Vector2(size.x - 140f, size.y - 40f));
        return (button, label);
    }

    /// <summary>A label sprite above a number: the score and best score of the windows.</summary>
    public static Text Score(Transform parent, string name, Vector2 position, out Image label)
    {
        var rt = WindowPieces.Element(parent, name, Centre, position, new Vector2(360f, 150f));
        WindowPieces.Picture(rt, "panel_inner", WindowPieces.BarColour).raycastTarget = false;
        label = LabelImage(rt.transform, "Label", Centre, new Vector2(0f, 38f), new Vector2(300f, 56f));
        return WindowPieces.Label(rt.transform, "Value", "0", 56, Centre, new Vector2(0f, -30f), new Vector2(340f, 70f), WindowPieces.TextColour);
    }
}
