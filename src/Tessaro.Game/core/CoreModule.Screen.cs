/*
 * Registers the builder that adds a ScreenManager, under a path other code can share.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

public static partial class CoreModule
{
    public const string ScreenManagerTemplate = "game/ScreenManager";

    /// <summary>The screen classifier.</summary>
    public static void RegisterScreen() => Templates.Register(ScreenManagerTemplate, go => go.AddComponent<ScreenManager>());
}
