using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Start options that show the menus as a player finds them, for screenshots: "title-menu" is the title menu
/// over the map with no launch window in front; "menu-open" presses its play and, once the avatar has arrived,
/// slides the settings menu open.
/// </summary>
public static class MenuLooks
{
    public const string TitleOption = "title-menu";
    public const string MenuOpenOption = "menu-open";

    /// <summary>Set by <see cref="Apply"/>: the settings menu opens once the map takes touches.</summary>
    public static bool openMenu;

    /// <summary>True when the start option was one of the two; the game then starts as usual.</summary>
    public static bool Apply(EngineOptions? options)
    {
        if (options?.StartScene is not (TitleOption or MenuOpenOption)) return false;
        openMenu = options.StartScene == MenuOpenOption;
        MapScene.skipTitle = openMenu;
        EventManager.launchRewards = false;
        options.StartScene = null;
        return true;
    }

    internal static void ResetStatics() => openMenu = false;
}

/// <summary>Opens the settings menu once, as soon as its bar takes presses and the map takes touches.</summary>
public class MenuOpenProbe : Behaviour
{
    protected override void Update()
    {
        var menu = MenuGUI.current;
        if (menu == null || menu.openButton == null || !menu.openButton.interactable || menu.firstStart) return;
        if (InputMap.current == null || InputMap.current.blockControl) return;
        menu.OpenButtonPress();
        Destroy(gameObject);
    }
}
