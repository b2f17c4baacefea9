namespace Tessaro.Engine.MonoGame;

using System.Runtime;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Tessaro.Engine.Texture2D;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

/// <summary>
/// GPU textures for the engine's textures. Announced textures (the atlases, as soon as the atlas manager has
/// chosen them) are decoded in parallel on worker threads while the frames go on, and uploaded on the main
/// thread by <see cref="Pump"/>; until then they are not ready (the engine leaves their quads out of the frame). A texture drawn without being announced is
/// decoded where it is first drawn. Each image is decoded once per run, and its pixels are dropped after upload.
/// </summary>
internal sealed class TextureCache(GraphicsDevice device) : ITextureLoader, IDisposable
{
    private readonly List<XnaTexture> owned = new();
    private readonly List<(EngineTexture texture, Task<TextureImage> decode)> pending = new();
    private readonly SemaphoreSlim decoders = new(ParallelDecodes);
    private XnaTexture? white;

    private const int ParallelDecodes = 3;

    /// <summary>The GPU texture, or null while it is still being decoded.</summary>
    public XnaTexture? Get(EngineTexture texture)
    {
        if (texture.BackendHandle is XnaTexture cached && !cached.IsDisposed) return cached;
        if (texture.FilePath is null) return Assign(texture, White());
        if (IsPending(texture)) return null;
        TextureImage? image = null;
        try { image = TextureImage.Decode(texture.FilePath); }
        catch (Exception e) { image = Fallback(texture.FilePath, e); }
        return Upload(texture, image);
    }

    public bool IsReady(EngineTexture texture) => pending.Count == 0 || !IsPending(texture);

    public Func<bool> Load(IReadOnlyList<EngineTexture> textures)
    {
        var mine = new List<EngineTexture>(textures.Count);
        foreach (var t in textures)
        {
            if (t.FilePath is null || t.BackendHandle is XnaTexture { IsDisposed: false }) continue;
            mine.Add(t);
            if (IsPending(t)) continue;
            var path = t.FilePath;
            pending.Add((t, Decode(path)));
        }
        return () =>
        {
            foreach (var t in mine)
                if (t.BackendHandle is not XnaTexture) return false;
            return true;
        };
    }

    /// <summary>Uploads every decode that has finished; main thread only, once per frame.</summary>
    public void Pump()
    {
        if (pending.Count == 0) return;
        for (int i = 0; i < pending.Count; i++)
        {
            var (texture, decode) = pending[i];
            if (!decode.IsCompleted) continue;
            pending.RemoveAt(i--);
            var image = decode.IsCompletedSuccessfully ? decode.Result : Fallback(texture.FilePath!, decode.Exception!.GetBaseException());
            Upload(texture, image);
            // Its pixels are garbage now; collected and handed back at once, so the start never holds them all.
            if (pending.Count > 0) GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        if (pending.Count == 0) ReleasePixels();
    }

    // The decoded pixels are garbage once on the GPU; hand their memory back now, once, rather than keep it
    // for the rest of the run.
    private static void ReleasePixels()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>Waits for every announced texture and uploads it (a screenshot must show them).</summary>
    public void Finish()
    {
        // Each one uploaded as soon as it is ready, so its pixels can go before the next ones arrive.
        while (pending.Count > 0)
        {
            try { Task.WaitAny(pending.Select(p => (Task)p.decode).ToArray()); }
            catch (AggregateException) { }
            Pump();
        }
    }

    // A few at a time: all of them at once would hold every atlas's pixels in memory together, on top of
    // the uploaded textures, for no quicker start on a few cores.
    private Task<TextureImage> Decode(string path) => Task.Run(async () =>
    {
        await decoders.WaitAsync().ConfigureAwait(false);
        try { return TextureImage.Decode(path); }
        finally { decoders.Release(); }
    });

    public XnaTexture White()
    {
        if (white is not null) return white;
        white = new XnaTexture(device, 1, 1);
        white.SetData(new[] { Microsoft.Xna.Framework.Color.White });
        return white;
    }

    private bool IsPending(EngineTexture texture)
    {
        foreach (var (t, _) in pending)
            if (ReferenceEquals(t, texture)) return true;
        return false;
    }

    private XnaTexture Upload(EngineTexture texture, TextureImage? image)
    {
        if (image is null) return Assign(texture, White());
        var result = image.Upload(device);
        owned.Add(result);
        return Assign(texture, result);
    }

    private static XnaTexture Assign(EngineTexture texture, XnaTexture gpu)
    {
        texture.BackendHandle = gpu;
        return gpu;
    }

    // An image that cannot be read (or is of a kind our tools do not write) draws white, logged once.
    private static TextureImage? Fallback(string path, Exception e)
    {
        Log.Error($"Texture {path} could not be read: {e.Message}");
        return null;
    }

    public void Dispose()
    {
        foreach (var t in owned) t.Dispose();
        white?.Dispose();
        decoders.Dispose();
    }
}
