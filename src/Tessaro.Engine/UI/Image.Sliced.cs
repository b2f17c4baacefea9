namespace Tessaro.Engine;

/// <summary>Nine-slice drawing: the sprite's borders keep their shape however the rectangle is stretched.</summary>
public partial class Image
{
    /// <summary>
    /// Adds the nine parts of a bordered sprite. The borders scale by the lesser of the two stretches, so a
    /// panel stretched evenly looks as a simple image does and one stretched along one side keeps round ends
    /// instead of smeared ones; borders wider than the rectangle shrink to fit it.
    /// </summary>
    private void AddSliced(DrawList list, Texture2D tex, Rect src, Vector4 border, Rect r, Color c)
    {
        if (src.width <= 0f || src.height <= 0f) return;
        float scale = Mathf.Min(r.width / src.width, r.height / src.height);
        if (border.x + border.z > 0f) scale = Mathf.Min(scale, r.width / (border.x + border.z));
        if (border.y + border.w > 0f) scale = Mathf.Min(scale, r.height / (border.y + border.w));
        if (scale <= 0f) return;

        // Edges from left to right and from bottom to top; the texture's rows run from the top, so its
        // bottom edge is src.yMax.
        Span<float> xs = stackalloc float[] { r.xMin, r.xMin + border.x * scale, r.xMax - border.z * scale, r.xMax };
        Span<float> ys = stackalloc float[] { r.yMin, r.yMin + border.y * scale, r.yMax - border.w * scale, r.yMax };
        Span<float> us = stackalloc float[] { src.xMin, src.xMin + border.x, src.xMax - border.z, src.xMax };
        Span<float> vs = stackalloc float[] { src.yMax, src.yMax - border.y, src.yMin + border.w, src.yMin };
        // The nine parts share the corners of a 4x4 grid: each corner is placed in the world once.
        var m = transform.localToWorldMatrix;
        Span<Vector3> grid = stackalloc Vector3[16];
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 4; col++)
                grid[row * 4 + col] = m.MultiplyPoint3x4(new Vector3(xs[col], ys[row], 0f));
        for (int row = 0; row < 3; row++)
        {
            if (ys[row + 1] - ys[row] <= 0f || vs[row] - vs[row + 1] <= 0f) continue;
            for (int col = 0; col < 3; col++)
            {
                if (xs[col + 1] - xs[col] <= 0f || us[col + 1] - us[col] <= 0f) continue;
                var part = Rect.MinMaxRect(us[col], vs[row + 1], us[col + 1], vs[row]);
                list.AddQuad(tex, part,
                    grid[row * 4 + col],
                    grid[(row + 1) * 4 + col],
                    grid[(row + 1) * 4 + col + 1],
                    grid[row * 4 + col + 1],
                    c);
            }
        }
    }
}
