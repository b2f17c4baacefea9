using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The walking-tile component; the sprite storages show a face by its sprite.</summary>
public partial class TileMove : Behaviour
{
    /// <summary>The face image of the walking tile.</summary>
    public Sprite? spr;
}
