/*
 * Changes a stored list by parsing its whole text, editing the list and writing it all back,
 * without calling Prefs.Save.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>64-bit pipe lists in the store, the same text form as <see cref="Helper.GetIntArray"/>.</summary>
public partial class Storage
{
    public static List<long> GetArray(string key) => PipeList.Parse(key, Prefs.GetString(key, ""), long.MinValue, long.MaxValue);

    public static void SetArray(List<long> arr, string key) => Prefs.SetString(key, PipeList.Join(arr));

    public static void AddToArray(long val, string key)
    {
        var list = GetArray(key);
        list.Add(val);
        SetArray(list, key);
    }

    public static void RemoveFromArray(long id, string key)
    {
        var list = GetArray(key);
        // Drops every copy of the id, since AddToArray lets duplicates in; an id that is not
        // listed changes nothing.
        list.RemoveAll(v => v == id);
        SetArray(list, key);
    }

    public static void RemoveAllinArray(string key) => Prefs.SetString(key, "");
}
