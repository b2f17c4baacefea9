namespace Tessaro.Game;

/// <summary>
/// The board's extents in world units. One shared record: whoever changes it (a booster drag widens it)
/// changes it for every reader.
/// </summary>
public class MapBounds
{
    public float top;
    public float bot;
    public float bot_start;
    public float left;
    public float right;
    public float right_start;
}
