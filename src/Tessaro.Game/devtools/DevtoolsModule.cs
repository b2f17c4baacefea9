namespace Tessaro.Game;

/// <summary>The developer tools' templates and statics (the level player and the tool scenes keep none so far).</summary>
public static class DevtoolsModule
{
    public static void RegisterTemplates()
    {
    }

    public static void ResetStatics()
    {
    }
}
