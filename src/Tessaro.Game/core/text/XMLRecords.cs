namespace Tessaro.Game;

/// <summary>A first-level element of an XML record resource.</summary>
public sealed class XMLStruct
{
    /// <summary>The element's local name (without namespace prefix).</summary>
    public string node = "";

    /// <summary>One entry per child node of the element.</summary>
    public List<XMLStructElement> element = new();

    /// <summary>The element's own attributes; only kept when it has no child nodes, none otherwise.</summary>
    public List<XMLStructAtribute>? atribute;
}

/// <summary>A second-level node.</summary>
public sealed class XMLStructElement
{
    /// <summary>The node's qualified name ("#text" and "#comment" for text and comments).</summary>
    public string node = "";

    /// <summary>One storage per child node.</summary>
    public List<XMLStructAtributeStorage> atribute = new();
}

/// <summary>A third-level node: the attributes of all its children, named after the last child.</summary>
public sealed class XMLStructAtributeStorage
{
    /// <summary>Qualified name of the last child; none when there is no child.</summary>
    public string? node;

    /// <summary>The attributes of every child, in document order.</summary>
    public List<XMLStructAtribute> atribute = new();
}

/// <summary>One attribute: qualified name and value.</summary>
public sealed class XMLStructAtribute
{
    public string name = "";
    public string value = "";

    public XMLStructAtribute() { }

    public XMLStructAtribute(string name, string value)
    {
        this.name = name;
        this.value = value;
    }
}
