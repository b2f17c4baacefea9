using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>A button's game-pad look: off the navigation at start, the settings' highlight and automatic navigation when set.</summary>
public class ButtonProperties : Behaviour
{
    public Button? but;

    protected override void Start()
    {
        but = GetComponent<Button>();
        if (but == null) return;
        var navigation = but.navigation;
        navigation.mode = Navigation.Mode.None;
        but.navigation = navigation;
    }

    public void Set()
    {
        if (but == null) return;
        var colours = but.colors;
        colours.highlightedColor = HighlightColour();
        but.colors = colours;
        var navigation = but.navigation;
        navigation.mode = Navigation.Mode.Automatic;
        but.navigation = navigation;
    }

    /// <summary>The settings colour; a fully transparent one would hide the selection, so ours stands in.</summary>
    public static Color HighlightColour() =>
        GlobalVariable._Col.a > 0f ? GlobalVariable._Col : WindowSettings.HighlightColour;
}
