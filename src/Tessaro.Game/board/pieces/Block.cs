using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>One live piece: its root object and its two tile objects.</summary>
public class Block
{
    public BlocksOrientation orientation;
    public GameObject? nullObj;
    public GameObject? first;
    public GameObject? second;

    public void Clear()
    {
        nullObj = null;
        first = null;
        second = null;
    }
}
