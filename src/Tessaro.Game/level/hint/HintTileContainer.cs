using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>What the ghost piece shows: where, and the sprites of its two tiles.</summary>
public class HintTileContainer
{
    public Vector3 pos;
    public Sprite? first;
    public Sprite? second;
}
