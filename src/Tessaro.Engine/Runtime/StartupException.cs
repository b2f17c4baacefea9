namespace Tessaro.Engine;

/// <summary>
/// A run that cannot start for a reason the player can mend (a data folder that cannot be used, a start
/// scene that does not exist). Its message is one plain line; the program prints it and exits 1.
/// </summary>
public sealed class StartupException(string message, Exception? inner = null) : Exception(message, inner);
