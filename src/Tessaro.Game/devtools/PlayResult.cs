namespace Tessaro.Game;

/// <summary>How one headless play of a level ended.</summary>
public enum PlayOutcome
{
    Won,
    Lost,

    /// <summary>Neither won nor lost within the frame bound.</summary>
    Unfinished,
}

/// <summary>One level played once with one seed.</summary>
public sealed record PlayResult(int Scene, int Seed, PlayOutcome Outcome, int MovesLeft, int Score, int Stars, int Frames, IReadOnlyList<string> Errors)
{
    /// <summary>The level ended, won or lost, and logged no error.</summary>
    public bool Clean => Outcome != PlayOutcome.Unfinished && Errors.Count == 0;
}
