namespace Tessaro.Game;

public static partial class GameTemplates
{
    /// <summary>The idle hint and its ghost pieces.</summary>
    public static void RegisterHint() => HintTemplates.Register();
}
