using System.Xml;

namespace Tessaro.Game;

/// <summary>Whether a file the editor tools are about to replace is well-formed XML (read with DTDs off and no resolver).</summary>
public static class WellFormedXml
{
    /// <summary>Null when it is, else the parser's reason.</summary>
    public static string? Problem(string xml)
    {
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
            using var reader = XmlReader.Create(new StringReader(xml), settings);
            while (reader.Read()) { }
            return null;
        }
        catch (XmlException e)
        {
            return e.Message;
        }
    }
}
