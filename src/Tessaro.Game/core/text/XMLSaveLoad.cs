using System.Globalization;
using System.Text;
using System.Xml;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Reads XML text resources into the four-level record tree and writes goal files from such a tree.
/// Stateless: every call stands alone.
/// </summary>
public static partial class XMLSaveLoad
{
    private static readonly string[] xmlExtensions = { ".xml" };

    /// <summary>The tree of the XML resource at <paramref name="filepath"/> (no extension); empty when it is missing or unreadable.</summary>
    public static List<XMLStruct> Load(string filepath)
    {
        // Looking the file up first keeps a missing resource at one log line (ours), not two.
        TextAsset? asset = Resources.FindFile(filepath, xmlExtensions) is null ? null : Resources.Load<TextAsset>(filepath);
        if (asset == null)
        {
            Log.Warning(filepath + " NOT EXIST");
            return new List<XMLStruct>();
        }
        return Parse(asset.text, filepath);
    }

    /// <summary>The tree of an XML text; <paramref name="source"/> names it in the log when it cannot be read.</summary>
    public static List<XMLStruct> Parse(string xml, string source)
    {
        var result = new List<XMLStruct>();
        XmlElement? root;
        try
        {
            root = ReadDocument(xml).DocumentElement;
        }
        catch (XmlException e)
        {
            Log.Error($"{source}: unreadable XML, ignored ({e.Message})");
            return result;
        }
        if (root is null) return result;

        foreach (XmlNode first in root.ChildNodes)
        {
            var record = new XMLStruct { node = first.LocalName };
            foreach (XmlNode second in first.ChildNodes)
                record.element.Add(ReadSecondLevel(second));
            // Only a childless element keeps its attributes; one with children has none at all.
            if (record.element.Count == 0) record.atribute = AttributesOf(first);
            result.Add(record);
        }
        return result;
    }

    private static XMLStructElement ReadSecondLevel(XmlNode second)
    {
        var element = new XMLStructElement { node = second.Name };
        foreach (XmlNode third in second.ChildNodes)
        {
            var storage = new XMLStructAtributeStorage();
            foreach (XmlNode fourth in third.ChildNodes)
            {
                storage.node = fourth.Name;
                storage.atribute.AddRange(AttributesOf(fourth));
            }
            element.atribute.Add(storage);
        }
        return element;
    }

    private static List<XMLStructAtribute> AttributesOf(XmlNode node)
    {
        var list = new List<XMLStructAtribute>();
        if (node.Attributes is null) return list;
        foreach (XmlAttribute a in node.Attributes) list.Add(new XMLStructAtribute(a.Name, a.Value));
        return list;
    }

    /// <summary>Parses untrusted text: no DTD, no external anything, comments kept, layout whitespace dropped.</summary>
    private static XmlDocument ReadDocument(string xml)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            IgnoreWhitespace = true,
            IgnoreComments = false,
        };
        var document = new XmlDocument { XmlResolver = null, PreserveWhitespace = false };
        using var reader = XmlReader.Create(new StringReader(xml), settings);
        document.Load(reader);
        return document;
    }

    /// <summary>
    /// Writes <paramref name="obj"/> in the goal-file layout to the file <paramref name="filepath"/>, replacing it.
    /// A tree that cannot be written (a name that is not an XML name) leaves the old file as it was.
    /// </summary>
    public static void Save(string filepath, List<XMLStruct> obj)
    {
        string text;
        try
        {
            text = WriteGoalDocument(obj);
        }
        catch (XmlException e)
        {
            Log.Error($"XMLSaveLoad.Save: {filepath} not written ({e.Message})");
            return;
        }
        AtomicFile.WriteAllText(filepath, text);
        Log.Info("Saved " + filepath);
    }

    private static string WriteGoalDocument(List<XMLStruct> obj)
    {
        var document = new XmlDocument { XmlResolver = null };
        var victory = document.CreateElement("Victory");
        document.AppendChild(victory);
        foreach (var record in obj)
        {
            var recordElement = document.CreateElement(record.node);
            recordElement.SetAttribute("count", record.element.Count.ToString(CultureInfo.InvariantCulture));
            victory.AppendChild(recordElement);
            foreach (var second in record.element)
            {
                var secondElement = document.CreateElement(second.node);
                recordElement.AppendChild(secondElement);
                var items = document.CreateElement("Item_");
                items.SetAttribute("count", second.atribute.Count.ToString(CultureInfo.InvariantCulture));
                secondElement.AppendChild(items);
                foreach (var storage in second.atribute)
                {
                    // A nameless storage comes from an empty "Item_" and holds nothing to write.
                    if (storage.node is null && storage.atribute.Count == 0) continue;
                    var item = document.CreateElement(storage.node ?? throw new XmlException("an item without a name has attributes"));
                    foreach (var a in storage.atribute) item.SetAttribute(a.name, a.value);
                    items.AppendChild(item);
                }
            }
        }

        var settings = new XmlWriterSettings { Indent = true, Encoding = new UTF8Encoding(false) };
        using var stream = new MemoryStream();
        using (var writer = XmlWriter.Create(stream, settings)) document.Save(writer);
        return new UTF8Encoding(false).GetString(stream.ToArray());
    }
}
