using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The component of every tile; the sprite storages read its kind.</summary>
public partial class TileObject : Behaviour
{
    /// <summary>The tile's kind, set in the editor.</summary>
    public FieldBricksType fieldBricksType;
}
