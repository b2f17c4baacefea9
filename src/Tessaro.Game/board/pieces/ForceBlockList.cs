namespace Tessaro.Game;

/// <summary>The scripted pieces of one attempt at a level; <see cref="id"/> is a label only.</summary>
public class ForceBlockList
{
    public string id = "";
    public List<ForceBlock> forceBlock = new();
}
