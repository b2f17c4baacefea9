using System.Globalization;
using System.Text;
using System.Xml;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The map's two XML formats, read and written in one place so the map, the map tool and the editor tools
/// cannot disagree: world files ("levels/data/&lt;world&gt;": the world's section files in map order) and
/// section files ("levels/mobile/&lt;section&gt;": the objects of one section). Numbers are invariant text,
/// floats with at most seven significant digits, whatever the machine's language and region.
/// </summary>
public static partial class SectionFile
{
    public const string WorldFolder = "levels/data/";
    public const string SectionFolder = "levels/mobile/";

    /// <summary>A world's section files are named after it: "&lt;world&gt;sec0001" is its lowest section.</summary>
    public static string SectionName(string world, int number) =>
        world + "sec" + number.ToString("D4", CultureInfo.InvariantCulture);

    /// <summary>A float as the files hold it: general format, at most seven significant digits, "." as separator.</summary>
    public static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A section file of the given sectors. Its level range comes from the numbers of its level buttons
    /// (chests carry a level number too but are not buttons): smallest, largest and how many, −1 for none.
    /// </summary>
    public static string WriteSection(IReadOnlyCollection<int> levelButtons, IReadOnlyList<SetupSection> sectors)
    {
        var doc = new XmlDocument();
        var root = doc.AppendChild(doc.CreateElement("Section_1"))!;
        var header = Child(root, "Element_");
        header.SetAttribute("levels_end", Number(levelButtons.Count == 0 ? -1 : levelButtons.Max()));
        header.SetAttribute("levels_start", Number(levelButtons.Count == 0 ? -1 : levelButtons.Min()));
        header.SetAttribute("levels_count", Number(levelButtons.Count));
        header.SetAttribute("count", Number(sectors.Count));
        for (int n = 0; n < sectors.Count; n++)
        {
            var sector = Child(header, "Element_" + Number(n));
            var items = Child(sector, "Item_");
            items.SetAttribute("count", Number(sectors[n].elements.Count));
            for (int i = 0; i < sectors[n].elements.Count; i++)
            {
                var e = sectors[n].elements[i];
                var item = Child(items, "Item_" + Number(i));
                Positional(item, e);
                item.SetAttribute("sx", Number(e.scale.x));
                item.SetAttribute("sy", Number(e.scale.y));
                item.SetAttribute("sz", Number(e.scale.z));
                // The order is a whole number written as float text ("3", "-2", "0").
                item.SetAttribute("sort", Number((float)e.sortLayerOrder));
                item.SetAttribute("info", e.info);
            }
            // Always written, also when empty: the reader addresses it in every sector.
            var enemies = Child(sector, "Enemy_");
            enemies.SetAttribute("count", Number(sectors[n].enemy.Count));
            for (int k = 0; k < sectors[n].enemy.Count; k++)
            {
                var e = sectors[n].enemy[k];
                var enemy = Child(enemies, "Enemy_" + Number(k));
                Positional(enemy, e);
                enemy.SetAttribute("time", Number(e.time));
                enemy.SetAttribute("speed", Number(e.speed));
            }
        }
        return Text(doc);
    }

    /// <summary>A world file listing section files in map order, each with its number of sectors.</summary>
    public static string WriteWorld(IReadOnlyList<(string name, int size)> sections)
    {
        var doc = new XmlDocument();
        var root = doc.AppendChild(doc.CreateElement("Data"))!;
        var list = Child(root, "Game_");
        list.SetAttribute("count", Number(sections.Count));
        for (int i = 0; i < sections.Count; i++)
        {
            var entry = Child(list, "Game_" + Number(i));
            entry.SetAttribute("name", sections[i].name);
            entry.SetAttribute("size", Number(sections[i].size));
        }
        return Text(doc);
    }

    private static void Positional(XmlElement node, Elements e)
    {
        node.SetAttribute("type", Number(e.type));
        node.SetAttribute("sprite", Number(e.sprite));
        node.SetAttribute("x", Number(e.offset.x));
        node.SetAttribute("y", Number(e.offset.y));
        node.SetAttribute("z", Number(e.offset.z));
        node.SetAttribute("wx", Number(e.rotation.x));
        node.SetAttribute("wy", Number(e.rotation.y));
        node.SetAttribute("wz", Number(e.rotation.z));
    }

    private static XmlElement Child(XmlNode parent, string name)
    {
        var doc = parent as XmlDocument ?? parent.OwnerDocument!;
        return (XmlElement)parent.AppendChild(doc.CreateElement(name))!;
    }

    private static string Text(XmlDocument doc)
    {
        var settings = new XmlWriterSettings { Indent = true, IndentChars = "  ", Encoding = new UTF8Encoding(false), NewLineChars = "\n" };
        using var stream = new MemoryStream();
        using (var writer = XmlWriter.Create(stream, settings)) doc.Save(writer);
        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }
}
