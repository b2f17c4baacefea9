/*
 * Holds a text resource whose content is fixed at construction; bytes encodes it as UTF-8 again on
 * each read.
 */
namespace Tessaro.Engine;

/// <summary>A text resource (XML, CSV, level files).</summary>
public sealed class TextAsset : EngineObject
{
    public string text { get; }
    public byte[] bytes => System.Text.Encoding.UTF8.GetBytes(text);

    public TextAsset(string text) => this.text = text;

    public TextAsset(string name, string text)
    {
        this.name = name;
        this.text = text;
    }

    public override string ToString() => text;
}
