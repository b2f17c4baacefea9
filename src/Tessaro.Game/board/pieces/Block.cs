using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>One live piece: its root object and its two tile objects.</summary>
public class Block
{
    public BlocksOrientation orientation;
    public GameObject? nullObj;
    public GameObject? first;
    public GameObject? second;

    /// <summary>Set when the board took the piece; its root lives on to the end of that frame.</summary>
    public bool placed;

    public void Clear()
    {
        nullObj = null;
        first = null;
        second = null;
    }
}
