namespace Tessaro.Engine.MonoGame;

// Inside the namespace, so that MonoGame's types win over the engine's namesakes (Color, Vector2).
using Microsoft.Xna.Framework.Graphics;

/// <summary>Saves a texture (the screen target) as a PNG file.</summary>
public static class Screenshot
{
    public static void Save(Texture2D texture, string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);

            // Written beside the target and renamed, so a reader never sees half a file.
            var temporary = full + ".tmp";
            using (var stream = File.Create(temporary))
                texture.SaveAsPng(stream, texture.Width, texture.Height);
            File.Move(temporary, full, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"cannot save the screenshot to {path}: {e.Message}", e);
        }
    }
}
