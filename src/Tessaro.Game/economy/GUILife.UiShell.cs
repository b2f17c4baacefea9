namespace Tessaro.Game;

/// <summary>The lives counter's press latch, as far as the window manager uses it so far.</summary>
public partial class GUILife
{
    /// <summary>Set while a press of the counter is being handled.</summary>
    public bool buttonsBlocked;

    public void UnBlockButtons() => buttonsBlocked = false;
}
