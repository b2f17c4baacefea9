namespace Tessaro.Engine.MonoGame;

using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Tessaro.Engine.Texture2D;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

/// <summary>GPU textures for the engine's textures, decoded from their PNGs on first use with premultiplied alpha.</summary>
internal sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    private readonly List<XnaTexture> owned = new();
    private XnaTexture? white;

    public XnaTexture Get(EngineTexture texture)
    {
        if (texture.BackendHandle is XnaTexture cached && !cached.IsDisposed) return cached;
        XnaTexture result;
        if (texture.FilePath is null)
            result = White();
        else
        {
            try
            {
                using var stream = File.OpenRead(texture.FilePath);
                result = XnaTexture.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
                owned.Add(result);
            }
            catch (Exception e)
            {
                Log.Error($"Texture {texture.FilePath} could not be read: {e.Message}");
                result = White();
            }
        }
        texture.BackendHandle = result;
        return result;
    }

    private XnaTexture White()
    {
        if (white is not null) return white;
        white = new XnaTexture(device, 1, 1);
        white.SetData(new[] { Microsoft.Xna.Framework.Color.White });
        return white;
    }

    public void Dispose()
    {
        foreach (var t in owned) t.Dispose();
        white?.Dispose();
    }
}
