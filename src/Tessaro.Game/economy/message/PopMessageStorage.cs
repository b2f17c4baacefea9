namespace Tessaro.Game;

/// <summary>One candidate of the levels-left message: the reward (a <see cref="ChestId"/> value) and the levels left before it.</summary>
public class PopMessageStorage
{
    public int id;
    public int value;
}
