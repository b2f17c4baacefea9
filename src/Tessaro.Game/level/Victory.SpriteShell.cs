using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The level's goal; the level sprite storage reads which kind of goal the level has.</summary>
public partial class Victory : Behaviour
{
    /// <summary>The goal kind of the running level.</summary>
    public static Conditions conditions;
}
