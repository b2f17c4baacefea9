using System.Collections;
using System.Reflection;
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.Core;

/// <summary>
/// Nothing of a run outlives the game-wide reset: every static field of the game reads as it did before two
/// levels were played. A handler left on a static event, an object left in a <c>current</c> or a list that
/// keeps the run's objects would keep a whole dead scene alive, once per level played in one process.
/// </summary>
public sealed class LeakTests : GameTestBase
{
    [Fact]
    public void Two_levels_played_then_the_reset_leave_every_static_of_the_game_as_it_was()
    {
        string dataDir = NewDataFolder("leak");
        var before = Snapshot();

        foreach (int level in new[] { 1, 2 })
        {
            var result = LevelRun.Play(RepoResources.Path, dataDir, level, seed: 1);
            Assert.True(result.Outcome != PlayOutcome.Unfinished, "level " + level + " did not end");
        }
        ResetGame();
        var after = Snapshot();

        var left = before.Keys.Where(k => before[k] != after[k]).Select(k => $"{k}: {before[k]} -> {after[k]}").ToList();
        Assert.True(left.Count == 0, "left over after the reset (reset each in its folder's module ResetStatics, or release it in OnDestroy):\n"
            + string.Join("\n", left));
    }

    /// <summary>Every static field of the game, as a short text that changes when what it holds changes.</summary>
    private static Dictionary<string, string> Snapshot()
    {
        var shot = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var type in typeof(GameModules).Assembly.GetTypes())
        {
            // The compiler's own caches of lambdas are not the game's state.
            if (type.IsGenericTypeDefinition || type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false)) continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral || field.Name.Contains('<')) continue;
                shot[type.FullName + "." + field.Name] = Describe(field.GetValue(null));
            }
        }
        return shot;
    }

    private static string Describe(object? value) => value switch
    {
        null => "null",
        EngineObject o => (o == null ? "a destroyed " : "a live ") + value.GetType().Name,
        Delegate d => d.GetInvocationList().Length + " handler(s)",
        string s => "\"" + s + "\"",
        IEnumerable items => Items(items),
        _ when value.GetType().IsPrimitive || value.GetType().IsEnum || value is decimal => value.ToString() ?? "",
        _ => Fields(value),
    };

    /// <summary>A collection by its size and by how many of its items are the run's objects or handlers.</summary>
    private static string Items(IEnumerable items)
    {
        int count = 0, held = 0;
        foreach (var item in items)
        {
            count++;
            if (item is EngineObject or Delegate) held++;
            else if (item is DictionaryEntry { Value: EngineObject or Delegate }) held++;
            else if (item?.GetType() is { IsGenericType: true } t && t.GetGenericTypeDefinition() == typeof(KeyValuePair<,>)
                     && t.GetProperty("Value")!.GetValue(item) is EngineObject or Delegate) held++;
        }
        return $"{count} item(s), {held} of the run";
    }

    /// <summary>A plain value (a struct or a small class): its own fields, one level deep.</summary>
    private static string Fields(object value)
    {
        var parts = value.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Select(f => f.Name + "=" + Shallow(f.GetValue(value)));
        return value.GetType().Name + "{" + string.Join(",", parts) + "}";
    }

    private static string Shallow(object? value) => value switch
    {
        null => "null",
        EngineObject o => o == null ? "destroyed" : "live",
        Delegate d => d.GetInvocationList().Length + "h",
        string s => s,
        ICollection c => c.Count + " items",
        _ when value.GetType().IsPrimitive || value.GetType().IsEnum => value.ToString() ?? "",
        _ => value.GetType().Name,
    };
}
