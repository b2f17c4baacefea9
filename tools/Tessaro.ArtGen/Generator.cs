/*
 * Turns the catalogue and the label table into atlas pages on disk and returns one report line per
 * page pair or label page, plus those of the backgrounds. Run checks the names, clears old pages,
 * writes the families and then the labels, and finishes with the sprite list and the backgrounds.
 * For sprites the HD layout decides which page a sprite belongs to, and SD follows it, so a page
 * name stands for the same sprites at both densities.
 */
using System.Text;
using Tessaro.ArtGen.Labels;
using Tessaro.ArtGen.Packing;

namespace Tessaro.ArtGen;

/// <summary>Renders the catalogue and the labels at both densities and writes the pages.</summary>
public static class Generator
{
    /// <summary>Pixels per world unit: one board cell is one unit, 80 px in SD and 160 px in HD.</summary>
    public const float SdPpu = 80, HdPpu = 160;

    /// <summary>Largest page side: HD pages stay within 4096, so SD pages stay within 2048 for small devices.</summary>
    public const int HdMax = 4096, SdMax = 2048;

    public static List<string> Run(string resources)
    {
        var report = new List<string>();
        // Checked before anything is deleted, so a duplicate name leaves the earlier pages in
        // place.
        var dupes = Catalogue.All.GroupBy(s => s.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        if (dupes.Count > 0) throw new InvalidOperationException("duplicate sprite names: " + string.Join(", ", dupes));

        string atlasRoot = Path.Combine(resources, "atlas"), labelRoot = Path.Combine(resources, "label");
        Clean(Path.Combine(atlasRoot, "SD"));
        Clean(Path.Combine(atlasRoot, "HD"));
        Clean(labelRoot);

        foreach (var family in Catalogue.All.Select(s => s.Atlas).Distinct())
        {
            var defs = Catalogue.All.Where(s => s.Atlas == family).ToList();
            // Entries of hd and defs share their index, which is what the layout items refer to.
            // The bitmaps of a whole family are in memory together.
            var hd = defs.Select(d => Atlas.Render(d, HdPpu)).ToList();
            var pages = Atlas.Layout(hd, HdMax);
            for (int p = 0; p < pages.Count; p++)
            {
                string name = $"{family}_{p}";
                var pageDefs = pages[p].Items.Select(i => defs[i.Index]).ToList();
                var pageHd = pages[p].Items.Select(i => hd[i.Index]).ToList();
                // The first layout's indexes point into the family list, while WritePage gets the
                // page's own list, so the page is laid out again to match. Single throws if it no
                // longer fits one page.
                var hdPage = Atlas.Layout(pageHd, HdMax).Single();
                Atlas.WritePage(Path.Combine(atlasRoot, "HD", name), pageHd, hdPage, HdPpu);
                // SD sprites are drawn anew from their painters, not scaled down from HD.
                var sd = pageDefs.Select(d => Atlas.Render(d, SdPpu)).ToList();
                var sdPages = Atlas.Layout(sd, SdMax);
                if (sdPages.Count != 1) throw new InvalidOperationException($"{name} does not fit one SD page");
                Atlas.WritePage(Path.Combine(atlasRoot, "SD", name), sd, sdPages[0], SdPpu);
                report.Add($"atlas/SD/{name} {sdPages[0].Width}x{sdPages[0].Height}, atlas/HD/{name} {hdPage.Width}x{hdPage.Height}: {sd.Count} sprites");
                // Frees both densities page by page, once the files and the report line are done.
                foreach (var r in sd.Concat(pageHd)) r.Bitmap.Dispose();
            }
        }

        foreach (var lang in LabelTable.Languages)
            foreach (var (suffix, ppu, max) in new[] { ("SD", SdPpu, SdMax), ("HD", HdPpu, HdMax) })
            {
                // Each label is measured first, since its text and style determine the size it is
                // rendered at. ToList makes the rendering happen once.
                var rendered = LabelTable.All.Select(l =>
                {
                    string text = l.For(lang);
                    var face = LabelPainter.FaceFor(lang);
                    var (w, h, em) = LabelPainter.Measure(text, l.Style, face);
                    return Atlas.Render(l.Prefix + lang, w, h, LabelPainter.For(text, l.Style, em, face), ppu, 0.5f, 0.5f);
                }).ToList();
                var pages = Atlas.Layout(rendered, max);
                // Label files carry no page number, so a language has to fit one page per density.
                if (pages.Count != 1) throw new InvalidOperationException($"labels of {lang} do not fit one {suffix} page");
                Atlas.WritePage(Path.Combine(labelRoot, $"L_{lang}@{suffix}"), rendered, pages[0], ppu);
                report.Add($"label/L_{lang}@{suffix} {pages[0].Width}x{pages[0].Height}: {rendered.Count} labels");
                foreach (var r in rendered) r.Bitmap.Dispose();
            }

        WriteSpriteList(Path.Combine(atlasRoot, "sprites.txt"));
        report.AddRange(Art.Backgrounds.Write(resources));
        return report;
    }

    /// <summary>Removes earlier pages so a family that shrinks leaves no stale page behind.</summary>
    static void Clean(string dir)
    {
        // A missing directory has no earlier pages, so there is nothing to remove; it is not
        // created here.
        if (!Directory.Exists(dir)) return;
        // Just .png and .sheet files directly in the directory are deleted; other files and
        // subdirectories stay.
        foreach (var f in Directory.GetFiles(dir).Where(f => f.EndsWith(".png", StringComparison.Ordinal) || f.EndsWith(".sheet", StringComparison.Ordinal)))
            File.Delete(f);
    }

    /// <summary>
    /// Writes one keyword and value per line. Fixed \n endings and UTF-8 without a byte order mark
    /// keep the bytes the same on every platform.
    /// </summary>
    static void WriteSpriteList(string path)
    {
        var sb = new StringBuilder();
        sb.Append("# Sprite names the game asks for.\n");
        sb.Append("# \"atlas NAME\": held by the game atlases of both resolutions (atlas/SD and atlas/HD).\n");
        sb.Append("# \"label PREFIX\": held by every label atlas as PREFIX followed by the language code.\n");
        sb.Append("languages ").Append(string.Join(' ', LabelTable.Languages)).Append('\n');
        foreach (var s in Catalogue.All) sb.Append("atlas ").Append(s.Name).Append('\n');
        foreach (var l in LabelTable.All) sb.Append("label ").Append(l.Prefix).Append('\n');
        File.WriteAllText(path, sb.ToString(), new UTF8Encoding(false));
    }
}
