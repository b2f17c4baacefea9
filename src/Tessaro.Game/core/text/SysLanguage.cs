using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>One language row of the language service: its text size, and whether a development build forces it.</summary>
public sealed class SysLanguage
{
    public SystemLanguage language;
    public int fontSize;
    public bool force;

    public SysLanguage() { }

    public SysLanguage(SystemLanguage language, int fontSize)
    {
        this.language = language;
        this.fontSize = fontSize;
    }
}

/// <summary>A message in two languages; kept for data that carries it, read by nothing.</summary>
public sealed class SysMessage
{
    public string messageEN = "";
    public string messageRU = "";
}
