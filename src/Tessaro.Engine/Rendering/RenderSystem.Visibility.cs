namespace Tessaro.Engine;

public static partial class RenderSystem
{
    private const string BecameVisible = "OnBecameVisible";
    private const string BecameInvisible = "OnBecameInvisible";

    private static CameraView[] views = new CameraView[4];
    private static readonly List<Renderer> changed = new();

    /// <summary>Renderers that stopped drawing while seen; they are told at the next pass.</summary>
    private static readonly List<Renderer> lostWhileVisible = new();

    /// <summary>
    /// Works out which renderers some camera sees and tells each whose answer changed
    /// (<c>OnBecameVisible</c> / <c>OnBecameInvisible</c> to its object). The frame loop calls it after LateUpdate.
    /// </summary>
    public static void UpdateVisibility()
    {
        int viewCount = 0;
        for (int i = 0; i < cameras.Count; i++)
        {
            if (viewCount == views.Length) Array.Resize(ref views, views.Length * 2);
            views[viewCount++] = new CameraView(cameras[i]);
        }

        changed.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            bool seen = false;
            // What waits for its atlas is not drawn, so not seen yet either.
            if (!r.destroyed && !r.ImageLoading)
            {
                var b = r.bounds;
                int layer = r.gameObjectRef.layer;
                for (int v = 0; v < viewCount && !seen; v++)
                    seen = views[v].Draws(layer) && views[v].Sees(b);
            }
            if (seen == r.visibleState) continue;
            r.visibleState = seen;
            changed.Add(r);
        }
        for (int i = 0; i < lostWhileVisible.Count; i++)
        {
            var r = lostWhileVisible[i];
            if (r.registered || !r.visibleState) continue;
            r.visibleState = false;
            changed.Add(r);
        }
        lostWhileVisible.Clear();

        // Told after the pass: handlers may enable, move or destroy renderers.
        for (int i = 0; i < changed.Count; i++)
        {
            var r = changed[i];
            if (r.destroyed || r.IsBeingDestroyed) continue;
            r.gameObjectRef.SendMessage(r.visibleState ? BecameVisible : BecameInvisible, SendMessageOptions.DontRequireReceiver);
        }
        changed.Clear();
    }
}
