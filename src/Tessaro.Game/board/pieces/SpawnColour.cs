/*
 * Holds one flag per colour, each off until set. BlockSpawn asks Allows about each colour when it
 * builds the list that random pieces draw from; scripted pieces take their colours without
 * consulting these flags.
 */
namespace Tessaro.Game;

/// <summary>The colours a level allows.</summary>
public class SpawnColour
{
    public bool red;
    public bool green;
    public bool purple;
    public bool yellow;
    public bool blue;
    public bool orange;
    public bool pink;

    public bool Allows(Blocks b) => b switch
    {
        Blocks.Red => red,
        Blocks.Green => green,
        Blocks.Purple => purple,
        Blocks.Yellow => yellow,
        Blocks.Blue => blue,
        Blocks.Orange => orange,
        Blocks.Pink => pink,
        _ => false,
    };

    /// <summary>
    /// A value outside the named colours changes nothing here, and Allows answers false for it.
    /// </summary>
    public void Set(Blocks b, bool on)
    {
        switch (b)
        {
            case Blocks.Red: red = on; break;
            case Blocks.Green: green = on; break;
            case Blocks.Purple: purple = on; break;
            case Blocks.Yellow: yellow = on; break;
            case Blocks.Blue: blue = on; break;
            case Blocks.Orange: orange = on; break;
            case Blocks.Pink: pink = on; break;
        }
    }
}
