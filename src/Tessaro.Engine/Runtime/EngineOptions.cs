namespace Tessaro.Engine;

/// <summary>What a host tells the engine when it starts a run.</summary>
public sealed class EngineOptions
{
    /// <summary>Folder that holds the data resources (xml, atlases, fonts, sounds, level files).</summary>
    public string ResourcesRoot { get; set; } = "resources";

    /// <summary>Overrides the data folder (saves, logs); null means the platform default.</summary>
    public string? DataDir { get; set; }

    /// <summary>Build-list index or scene name to start with; null starts scene 0.</summary>
    public string? StartScene { get; set; }

    /// <summary>True when no window is shown (tests, bot, benchmarks).</summary>
    public bool Headless { get; set; }

    /// <summary>Registers the game's templates and build list; runs in Start, after the engine was reset.</summary>
    public Action? Setup { get; set; }

    /// <summary>Largest texture side the backend supports.</summary>
    public int MaxTextureSize { get; set; } = 4096;
}
