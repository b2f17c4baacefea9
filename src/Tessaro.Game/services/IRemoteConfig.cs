namespace Tessaro.Game;

/// <summary>Settings the game may receive from outside; a key it does not know keeps the built-in value.</summary>
public interface IRemoteConfig
{
    bool TryGet(string key, out string value);
}
