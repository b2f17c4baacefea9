namespace Tessaro.Tests.Game.Text;

/// <summary>The repository's resources folder, found from the test binaries by walking up to the solution.</summary>
internal static class RepoResources
{
    public static string Path { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "Tessaro.sln")))
                return System.IO.Path.Combine(dir.FullName, "resources");
        throw new InvalidOperationException("no Tessaro.sln above " + AppContext.BaseDirectory);
    }
}
