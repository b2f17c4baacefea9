/*
 * Reads back the two XML formats that WriteWorld and WriteSection produce. ReadWorld and
 * ReadSection parse the text through Document, walk down it by element name and take values
 * through Attr, Int and Float. The counts in the file drive the loops, and children are found by
 * numbered name, not by position. A missing element, missing attribute or unreadable number throws
 * SectionFileException, so a caller gets a whole result or none.
 */
using System.Globalization;
using System.Xml;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>A world or section file that cannot be read as the map needs it; the message names the file and what is wrong.</summary>
public sealed class SectionFileException(string message) : Exception(message);

public static partial class SectionFile
{
    /// <summary>The section names of a world file, in map order; the entries' sizes are not read.</summary>
    public static List<string> ReadWorld(string xml, string source)
    {
        var doc = Document(xml, source);
        var data = First(doc, "Data", source);
        var list = Required(data, "Game_", source);
        int count = Int(list, "count", source);
        var names = new List<string>(Math.Max(count, 0));
        // With count 2 this looks up Game_0 and Game_1: a gap in the numbers throws, entries past
        // the count are ignored, and a negative count gives an empty list.
        for (int i = 0; i < count; i++)
            names.Add(Attr(Required(list, "Game_" + Number(i), source), "name", source));
        return names;
    }

    /// <summary>One section file with every sector it holds.</summary>
    public static LevelSections ReadSection(string xml, string name)
    {
        var doc = Document(xml, name);
        var header = Required(First(doc, "Section_1", name), "Element_", name);
        var section = new LevelSections
        {
            type = name,
            size = Int(header, "count", name),
            levelsCount = Int(header, "levels_count", name),
            levelsStart = Int(header, "levels_start", name),
            levelsEnd = Int(header, "levels_end", name),
        };
        for (int n = 0; n < section.size; n++)
        {
            var sector = Required(header, "Element_" + Number(n), name);
            var setup = new SetupSection();
            var items = Required(sector, "Item_", name);
            int itemCount = Int(items, "count", name);
            for (int i = 0; i < itemCount; i++)
            {
                var item = Required(items, "Item_" + Number(i), name);
                var e = new Elements();
                ReadPositional(item, e, name);
                e.scale = new Vector3(Float(item, "sx", name), Float(item, "sy", name), Float(item, "sz", name));
                // Written from a float but read as a whole number: "-2" passes, "2.5" throws.
                e.sortLayerOrder = Int(item, "sort", name);
                e.info = Attr(item, "info", name);
                setup.elements.Add(e);
            }
            var enemies = Required(sector, "Enemy_", name);
            int enemyCount = Int(enemies, "count", name);
            for (int k = 0; k < enemyCount; k++)
            {
                var node = Required(enemies, "Enemy_" + Number(k), name);
                var e = new Enemy();
                // An enemy shares only the placement values with an item; scale, sort and info are
                // not read for it.
                ReadPositional(node, e, name);
                e.time = Float(node, "time", name);
                e.speed = Float(node, "speed", name);
                setup.enemy.Add(e);
            }
            section.sectors.Add(setup);
        }
        return section;
    }

    /// <summary>
    /// Counterpart of Positional: an attribute name changed in one must change in the other, since
    /// each one read here is required.
    /// </summary>
    private static void ReadPositional(XmlElement node, Elements e, string source)
    {
        e.type = Int(node, "type", source);
        e.sprite = Int(node, "sprite", source);
        e.offset = new Vector3(Float(node, "x", source), Float(node, "y", source), Float(node, "z", source));
        e.rotation = new Vector3(Float(node, "wx", source), Float(node, "wy", source), Float(node, "wz", source));
    }

    private static XmlDocument Document(string xml, string source)
    {
        // A document type declaration makes the reader throw XmlException, so it is reported below
        // like any other malformed text.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        var doc = new XmlDocument { XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml), settings);
            doc.Load(reader);
        }
        catch (XmlException e)
        {
            throw new SectionFileException(source + ": not well-formed XML (" + e.Message + ")");
        }
        return doc;
    }

    /// <summary>
    /// Searches at any depth and takes the first match in document order, so it suits only names
    /// near the root.
    /// </summary>
    private static XmlElement First(XmlDocument doc, string name, string source) =>
        doc.GetElementsByTagName(name) is { Count: > 0 } found && found[0] is XmlElement e
            ? e
            : throw new SectionFileException(source + ": no element " + name);

    /// <summary>
    /// The indexer sees direct children only, so "Item_" under one sector cannot match another
    /// sector's list.
    /// </summary>
    private static XmlElement Required(XmlElement parent, string name, string source) =>
        parent[name] ?? throw new SectionFileException(source + ": no element " + name + " under " + parent.Name);

    /// <summary>
    /// GetAttributeNode gives null for a missing attribute, where GetAttribute would give an empty
    /// string; an info that is present but empty therefore passes.
    /// </summary>
    private static string Attr(XmlElement node, string name, string source) =>
        node.GetAttributeNode(name)?.Value ?? throw new SectionFileException(source + ": " + node.Name + " has no attribute " + name);

    private static int Int(XmlElement node, string name, string source)
    {
        string text = Attr(node, name, source);
        // Only a leading sign is allowed: "-1", written for a section without level buttons,
        // passes, while "3.0", " 3" and values beyond int throw.
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)
            ? v
            : throw new SectionFileException(source + ": " + node.Name + " " + name + "=\"" + text + "\" is not a whole number");
    }

    private static float Float(XmlElement node, string name, string source)
    {
        string text = Attr(node, name, source);
        // The float style accepts exponents, which the seven-digit format writes for small values
        // such as 1E-05. The finite check turns away "NaN" and infinities, which parse without
        // error.
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v)
            ? v
            : throw new SectionFileException(source + ": " + node.Name + " " + name + "=\"" + text + "\" is not a number");
    }
}
