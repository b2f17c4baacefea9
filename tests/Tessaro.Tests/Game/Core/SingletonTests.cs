/*
 * Exercises the two rules by which the Singleton helper fills a static current field: a lasting
 * object keeps its first holder, a per-scene object hands the field to the newest. Two small
 * behaviours claim in Awake and release in OnDestroy, so the tests only have to create, load and
 * destroy objects and then read current. The last test scans the game's source text for claims and
 * releases written without the helper.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Singleton = Tessaro.Game.Singleton;
using Tessaro.Tests.Engine.Runtime;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.Core;

public sealed class SingletonTests : EngineFixture
{
    private sealed class Lasting : Behaviour
    {
        public static Lasting? current;
        /// <summary>
        /// Keeps the answer of ClaimLasting, which is true for the copy that became current.
        /// </summary>
        public bool claimed;
        protected override void Awake() => claimed = Singleton.ClaimLasting(ref current, this);
        protected override void OnDestroy() => Singleton.Release(ref current, this);
    }

    private sealed class PerScene : Behaviour
    {
        public static PerScene? current;
        protected override void Awake() => Singleton.ClaimPerScene(ref current, this);
        protected override void OnDestroy() => Singleton.Release(ref current, this);
    }

    public override void Dispose()
    {
        // The static fields outlive the fixture and would carry over into the next test. They are
        // cleared after the base teardown, so nothing that runs during it can leave them set.
        base.Dispose();
        Lasting.current = null;
        PerScene.current = null;
    }

    [Fact]
    public void A_lasting_object_keeps_its_first_copy_across_loads_and_a_later_copy_destroys_its_own_object()
    {
        // Each scene makes its own Lasting, so loading the second scene brings in a rival while
        // the first copy still holds current.
        StartScenes(("one", _ => Make<Lasting>("first")), ("two", _ => Make<Lasting>("second")));
        Host.Run(1);
        var first = Lasting.current!;
        SceneManager.LoadScene(1);
        Host.Run(2);

        Assert.Same(first, Lasting.current);
        Assert.True(first.claimed);
        Assert.True(GameObject.Find("second") == null);
    }

    [Fact]
    public void A_per_scene_object_makes_the_newest_current_and_an_older_one_going_leaves_it()
    {
        RunScene(_ => Make<PerScene>("old"));
        var old = PerScene.current!;
        var newest = Make<PerScene>("new");
        Assert.Same(newest, PerScene.current);

        // The old object no longer holds the field, so its release must not clear it; only the
        // release of the newest one does.
        EngineObject.Destroy(old.gameObject);
        Host.Run(1);
        Assert.Same(newest, PerScene.current);

        EngineObject.Destroy(newest.gameObject);
        Host.Run(1);
        // Assert.Null looks at the reference itself, so a destroyed object still sitting in the
        // field would fail here.
        Assert.Null(PerScene.current);
    }

    [Fact]
    public void Every_claim_and_release_of_current_in_the_game_goes_through_the_helper()
    {
        // A hand-written claim skips the rule its object needs and the release a destroyed one owes.
        var game = Path.Combine(Path.GetDirectoryName(RepoResources.Path)!, "src", "Tessaro.Game");
        // Finds three shapes, each within a single line: the assignment of this at the start of a
        // line, the same as an expression body, and the null assignment behind a ReferenceEquals
        // check.
        var handWritten = new System.Text.RegularExpressions.Regex(@"^\s*current\s*=\s*this\s*;|=>\s*current\s*=\s*this\s*;|ReferenceEquals\(current,\s*this\)\)\s*current\s*=\s*null");
        // Files under obj are skipped. Hits are listed as path, line and text, with 1 added
        // because Select counts from 0.
        var found = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .SelectMany(f => File.ReadLines(f).Select((line, i) => (f, i, line)))
            .Where(x => handWritten.IsMatch(x.line))
            .Select(x => Path.GetRelativePath(game, x.f) + ":" + (x.i + 1) + ": " + x.line.Trim())
            .ToList();
        Assert.True(found.Count == 0, "use Singleton.ClaimLasting / ClaimPerScene / Release:\n" + string.Join("\n", found));
    }
}
