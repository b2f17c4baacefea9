/*
 * Registers the developer tools' templates with the engine and clears the statics those tools
 * keep. The AutoPlay callback names the object and adds its component.
 */
namespace Tessaro.Game;

/// <summary>The developer tools' templates and statics.</summary>
public static class DevtoolsModule
{
    public const string AutoPlayTemplate = "game/AutoPlay";

    public static void RegisterTemplates()
    {
        CheatTemplates.Register();
        ProbeTemplates.Register();
        Engine.Templates.Register(AutoPlayTemplate, go =>
        {
            go.name = AutoPlay.ObjectName;
            go.AddComponent<AutoPlay>();
        });
    }

    /// <summary>
    /// GameStatics.ResetAll does not list these classes, so a full reset needs both methods.
    /// </summary>
    public static void ResetStatics()
    {
        GameRestart.ResetStatics();
        ShowLoadingTime.ResetStatics();
        TvosCanvasControl.ResetStatics();
        TestScrollCanvas.ResetStatics();
        AutoPlay.ResetStatics();
        CSVManager.ResetStatics();
    }
}
