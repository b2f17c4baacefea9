using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Reads the object templates of a resource folder, one at a time, keeping what was read before a failure.</summary>
public static class TemplateFolder
{
    public const string FailureLine = "Proper Method failed with the following exception: ";

    /// <summary>
    /// Hands every template of <paramref name="folder"/>, in name order, to <paramref name="read"/>. The first one
    /// that fails ends the reading: the failure is logged as two lines and false is returned.
    /// </summary>
    public static bool Read(string folder, Action<GameObject> read)
    {
        try
        {
            foreach (var template in Resources.LoadAll<GameObject>(folder)) read(template);
            return true;
        }
        catch (Exception e)
        {
            Log.Error(FailureLine);
            Log.Error(e.GetType().Name + ": " + e.Message.ReplaceLineEndings(" "));
            return false;
        }
    }

    /// <summary>The template's component of type <typeparamref name="T"/>; a template without one cannot be read.</summary>
    public static T Require<T>(GameObject template) where T : Component
        => template.GetComponent<T>() ?? throw new InvalidOperationException(
            $"template \"{template.name}\" has no {typeof(T).Name}");
}
