namespace Tessaro.Game;

/// <summary>Hands a link (a new mail, later the store page) to the desktop, which opens it in its own program.</summary>
public interface ILinkOpener
{
    /// <summary>True when the link was handed over; false when it was refused or the desktop could not take it.</summary>
    bool Open(string url);
}
