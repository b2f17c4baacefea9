namespace Tessaro.Game;

/// <summary>The developer tools' templates and statics.</summary>
public static class DevtoolsModule
{
    public static void RegisterTemplates()
    {
        CheatTemplates.Register();
        ProbeTemplates.Register();
    }

    public static void ResetStatics()
    {
        GameRestart.ResetStatics();
        ShowLoadingTime.ResetStatics();
        TvosCanvasControl.ResetStatics();
        TestScrollCanvas.ResetStatics();
    }
}
