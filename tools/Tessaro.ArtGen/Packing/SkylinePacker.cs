/*
 * Packs rectangles into pages in two layers. PageLayout.Pack sorts them, lets Fill try each page
 * width with a fresh SkylinePacker, keeps the best result and repeats with what was left over.
 * SkylinePacker tracks only the upper contour of the used area: TryPlace asks FitAt for each
 * candidate spot and Raise then updates the contour.
 */
namespace Tessaro.ArtGen.Packing;

/// <summary>Bottom-left skyline packing of rectangles into one page of a fixed width and a height limit.</summary>
public sealed class SkylinePacker
{
    readonly int width, maxHeight;
    /// <summary>
    /// Segments run from left to right without gaps and together span the full width; each Y is
    /// where free space starts above that segment.
    /// </summary>
    readonly List<(int X, int Y, int W)> skyline = [];

    public SkylinePacker(int width, int maxHeight)
    {
        this.width = width;
        this.maxHeight = maxHeight;
        skyline.Add((0, 0, width));
    }

    public int UsedHeight { get; private set; }

    /// <summary>Places a w×h rectangle at the lowest, then leftmost, free spot; false when it does not fit.</summary>
    public bool TryPlace(int w, int h, out int x, out int y)
    {
        int best = -1, bestY = int.MaxValue, bestX = int.MaxValue;
        for (int i = 0; i < skyline.Count; i++)
        {
            int top = FitAt(i, w);
            if (top < 0 || top + h > maxHeight) continue;
            if (top < bestY || (top == bestY && skyline[i].X < bestX)) { best = i; bestY = top; bestX = skyline[i].X; }
        }
        // When nothing fits, x and y are int.MaxValue and the skyline is unchanged, so use them
        // only after true.
        x = bestX; y = bestY;
        if (best < 0) return false;
        Raise(best, w, h, bestY);
        UsedHeight = Math.Max(UsedHeight, bestY + h);
        return true;
    }

    /// <summary>
    /// Gives the lowest Y at which a rectangle starting at this segment clears all the segments
    /// beneath it, or -1 past the right edge. Over (0, 10, 4) and (4, 6, 6), a width of 5 from the
    /// first segment rests at 10.
    /// </summary>
    int FitAt(int index, int w)
    {
        int x = skyline[index].X;
        if (x + w > width) return -1;
        int top = 0, left = w;
        for (int i = index; left > 0; i++)
        {
            if (i >= skyline.Count) return -1;
            top = Math.Max(top, skyline[i].Y);
            left -= skyline[i].W;
        }
        return top;
    }

    void Raise(int index, int w, int h, int y)
    {
        int x = skyline[index].X;
        skyline.Insert(index, (x, y + h, w));
        int i = index + 1;
        while (i < skyline.Count)
        {
            var s = skyline[i];
            // Cover is how far the new segment reaches into this one. With x = 0 and w = 5 over
            // (0, 0, 4) and (4, 6, 6), the first is removed and the second shrinks to (5, 6, 5).
            int cover = x + w - s.X;
            if (cover <= 0) break;
            if (cover >= s.W) { skyline.RemoveAt(i); continue; }
            skyline[i] = (s.X + cover, s.Y, s.W - cover);
            break;
        }
        // Joins neighbours of equal height; j stays put after a merge so that a third equal
        // segment joins too.
        for (int j = 0; j + 1 < skyline.Count;)
        {
            if (skyline[j].Y == skyline[j + 1].Y)
            {
                skyline[j] = (skyline[j].X, skyline[j].Y, skyline[j].W + skyline[j + 1].W);
                skyline.RemoveAt(j + 1);
            }
            else j++;
        }
    }
}

/// <summary>Splits a set of rectangles into as few pages as needed and picks a compact size for each page.</summary>
public static class PageLayout
{
    public sealed record Placed(int Index, int X, int Y);
    public sealed record Page(int Width, int Height, List<Placed> Items);

    static readonly int[] Widths = [256, 512, 1024, 2048, 4096];

    /// <summary>Packs sizes (already including padding) into pages of at most maxSize×maxSize.</summary>
    public static List<Page> Pack(IReadOnlyList<(int W, int H)> sizes, int maxSize)
    {
        // Tallest first, with the index as the last tie-break, so equal input gives equal pages.
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].H).ThenByDescending(i => sizes[i].W).ThenBy(i => i).ToList();
        foreach (int i in order)
            if (sizes[i].W > maxSize || sizes[i].H > maxSize)
                throw new InvalidOperationException($"a sprite of {sizes[i].W}x{sizes[i].H} px is larger than a page");
        var pages = new List<Page>();
        var left = order;
        while (left.Count > 0)
        {
            Page? best = null;
            List<int>? bestRest = null;
            foreach (int w in Widths.Where(w => w <= maxSize))
            {
                var (page, rest) = Fill(sizes, left, w, maxSize);
                // Skipping empty pages means each accepted page places something, so the outer
                // loop ends.
                if (page.Items.Count == 0) continue;
                // Fewest leftovers win, then the shorter longest side, then the smaller area; on a
                // full tie the narrower width stays, as it was tried first.
                bool better = best is null
                    || rest.Count < bestRest!.Count
                    || (rest.Count == bestRest.Count && Math.Max(page.Width, page.Height) < Math.Max(best.Width, best.Height))
                    || (rest.Count == bestRest.Count && Math.Max(page.Width, page.Height) == Math.Max(best.Width, best.Height)
                        && (long)page.Width * page.Height < (long)best.Width * best.Height);
                if (better) { best = page; bestRest = rest; }
            }
            if (best is null) throw new InvalidOperationException("nothing fits on a page");
            pages.Add(best);
            left = bestRest!;
        }
        return pages;
    }

    static (Page, List<int>) Fill(IReadOnlyList<(int W, int H)> sizes, List<int> order, int width, int maxSize)
    {
        var packer = new SkylinePacker(width, maxSize);
        var items = new List<Placed>();
        var rest = new List<int>();
        foreach (int i in order)
        {
            if (packer.TryPlace(sizes[i].W, sizes[i].H, out int x, out int y)) items.Add(new Placed(i, x, y));
            else rest.Add(i);
        }
        // Rounds the height up to a multiple of 4, so 13 becomes 16.
        int height = (packer.UsedHeight + 3) / 4 * 4;
        return (new Page(width, Math.Max(height, 4), items), rest);
    }
}
