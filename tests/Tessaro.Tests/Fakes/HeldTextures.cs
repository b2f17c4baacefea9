using Tessaro.Engine;

namespace Tessaro.Tests.Fakes;

/// <summary>A window's texture loader whose announced textures stay loading until the test lets them go.</summary>
public sealed class HeldTextures : ITextureLoader
{
    private readonly HashSet<Texture2D> loading = new();

    /// <summary>Every texture announced so far, in order.</summary>
    public List<Texture2D> Announced { get; } = new();

    public Func<bool> Load(IReadOnlyList<Texture2D> textures)
    {
        var mine = textures.ToArray();
        foreach (var t in mine)
        {
            if (!Announced.Contains(t)) Announced.Add(t);
            loading.Add(t);
        }
        return () => mine.All(IsReady);
    }

    public bool IsReady(Texture2D texture) => !loading.Contains(texture);

    public void Release(Texture2D texture) => loading.Remove(texture);

    public void ReleaseAll() => loading.Clear();
}
