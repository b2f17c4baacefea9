/*
 * Checks that the static Prefs passes reads and writes to the KeyValueStore given to Use, and that
 * Save writes that store to its file. Prefs.Use must come before the other calls, and Dispose
 * calls Prefs.Reset so that no store stays in use for later tests.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Platform;

public sealed class PrefsTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose()
    {
        Prefs.Reset();
        temp.Dispose();
    }

    [Fact]
    public void Prefs_go_to_the_store_in_use_and_Save_writes_it()
    {
        string path = temp.File("prefs.json");
        Prefs.Use(new KeyValueStore(path));
        Prefs.SetInt("stars", 3);
        Prefs.SetFloat("music", 0.5f);
        Prefs.SetString("lang", "ru");
        // The setters have changed only the store in memory; Save creates the file.
        Assert.False(File.Exists(path));

        Prefs.Save();

        var reloaded = new KeyValueStore(path);
        Assert.Equal(3, reloaded.GetInt("stars"));
        Assert.Equal(0.5f, reloaded.GetFloat("music"));
        Assert.Equal("ru", reloaded.GetString("lang"));
    }

    [Fact]
    public void Defaults_come_back_for_missing_keys()
    {
        Prefs.Use(KeyValueStore.InMemory());

        Assert.Equal(0, Prefs.GetInt("x"));
        Assert.Equal(0f, Prefs.GetFloat("x"));
        Assert.Equal("", Prefs.GetString("x"));
        Assert.Equal("d", Prefs.GetString("x", "d"));
        Assert.False(Prefs.HasKey("x"));
    }
}
