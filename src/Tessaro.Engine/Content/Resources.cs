/*
 * Finds assets by type and extensionless path. The generic Load and LoadAll go through LoadQuiet,
 * which answers game objects and components from Templates and other types from files under Root,
 * read by the loader registered for that type. File results are cached by type and path, misses
 * included, until ResetCache empties the cache and the template registry together.
 */
namespace Tessaro.Engine.Content
{
    /// <summary>Loader of one kind of data resource from a file.</summary>
    public delegate EngineObject? ResourceLoader(string filePath, string resourcePath);
}

namespace Tessaro.Engine
{
    using Tessaro.Engine.Content;

    /// <summary>
    /// Resources by path without extension: templates registered in code, and data files under the
    /// resources folder (XML and text, atlases, fonts, sounds, level files). A missing path gives null and one log line.
    /// </summary>
    public static class Resources
    {
        private static readonly Dictionary<Type, (string[] extensions, ResourceLoader load)> loaders = new();
        /// <summary>
        /// A null value records a miss or a failed read, so the disk is not searched again for that
        /// type and path.
        /// </summary>
        private static readonly Dictionary<(Type, string), EngineObject?> cache = new();

        public static string Root { get; set; } = "resources";

        /// <summary>
        /// Static field initializers run before this body, so TextExtensions is already set
        /// although it is declared further down.
        /// </summary>
        static Resources()
        {
            RegisterDefaults();
            RenderingAssets.EnsureRegistered();
        }

        private static readonly string[] TextExtensions = { ".xml", ".txt", ".json", ".csv", ".level", ".bytes" };

        private static void RegisterDefaults()
        {
            RegisterLoader<TextAsset>(TextExtensions,
                (file, res) => new TextAsset(System.IO.Path.GetFileNameWithoutExtension(file), File.ReadAllText(file)));
        }

        /// <summary>Teaches Resources to read a kind of asset from files with these extensions.</summary>
        public static void RegisterLoader<T>(string[] extensions, ResourceLoader load) where T : EngineObject
        {
            // Loaders are keyed by exact type, with no search of base types; registering a type
            // again replaces its loader.
            lock (loaders) loaders[typeof(T)] = (extensions, load);
        }

        public static T? Load<T>(string path) where T : EngineObject
        {
            var found = LoadQuiet(typeof(T), path);
            if (found is null) Log.Warning($"Resources.Load: nothing at \"{path}\" ({typeof(T).Name})");
            return found as T;
        }

        /// <summary>A template if one is registered at the path, else a text resource.</summary>
        public static EngineObject? Load(string path)
        {
            var t = Templates.Get(path);
            if (t is not null) return t.Prototype;
            return Load<TextAsset>(path);
        }

        internal static EngineObject? LoadQuiet(Type type, string path)
        {
            // A plain EngineObject request tries templates first and then falls through to files;
            // a GameObject can come only from a template.
            if (type == typeof(GameObject) || type == typeof(EngineObject))
            {
                var t = Templates.Get(path);
                if (t is not null) return t.Prototype;
                if (type == typeof(GameObject)) return null;
            }
            // A component is read off the template's prototype, which is built on first use; it
            // bypasses the file cache.
            if (typeof(Component).IsAssignableFrom(type))
                return Templates.Get(path)?.Prototype.GetComponent(type);

            // The lock is held while the file loads, so two threads don't load the same asset
            // twice. It is re-entrant, so a loader may itself load another resource on the same
            // thread.
            lock (cache)
            {
                // A cached null counts as a hit, so a file added after a miss stays unseen until
                // ResetCache. A destroyed asset is loaded afresh.
                if (cache.TryGetValue((type, path), out var cached) && (cached is null || !cached.destroyed)) return cached;
                var loaded = LoadFile(type, path);
                cache[(type, path)] = loaded;
                return loaded;
            }
        }

        private static EngineObject? LoadFile(Type type, string path)
        {
            (string[] extensions, ResourceLoader load) entry;
            lock (loaders)
            {
                if (!loaders.TryGetValue(type, out entry))
                {
                    if (type != typeof(EngineObject)) return null;
                    // With no loader of its own, a plain EngineObject request is read as text.
                    entry = loaders[typeof(TextAsset)];
                }
            }
            var file = FindFile(path, entry.extensions);
            if (file is null) return null;
            try
            {
                var asset = entry.load(file, path);
                // A name set by the loader is kept; only an empty one is filled from the file
                // name.
                if (asset is not null && asset.name.Length == 0) asset.name = System.IO.Path.GetFileNameWithoutExtension(file);
                return asset;
            }
            catch (Exception e)
            {
                // A loader's exception ends here as null, which LoadQuiet then caches, so a broken
                // file is logged once rather than on each request.
                Log.Error($"Resources: reading \"{path}\" failed: {e.Message}");
                return null;
            }
        }

        /// <summary>Full path of the data file for a resource path, trying each extension; null if none.</summary>
        public static string? FindFile(string path, IEnumerable<string> extensions)
        {
            // Path.Combine would drop Root for a rooted path, and ".." could climb out of it. The
            // test is on the text, so a name such as "a..b" is refused as well.
            if (path.Contains("..", StringComparison.Ordinal) || System.IO.Path.IsPathRooted(path)) return null;
            foreach (var ext in extensions)
            {
                // The order of extensions decides between files of the same name: for text,
                // "a.xml" wins over "a.txt".
                var full = System.IO.Path.Combine(Root, path + ext);
                if (File.Exists(full)) return full;
            }
            return null;
        }

        /// <summary>Every template or asset of this type under a folder, in name order.</summary>
        public static T[] LoadAll<T>(string folder) where T : EngineObject
        {
            var result = new List<T>();
            if (typeof(T) == typeof(GameObject) || typeof(T) == typeof(EngineObject))
            {
                foreach (var t in Templates.Under(folder))
                    if (t.Prototype is T go) result.Add(go);
                if (typeof(T) == typeof(GameObject)) return result.ToArray();
            }
            if (typeof(Component).IsAssignableFrom(typeof(T)))
            {
                foreach (var t in Templates.Under(folder))
                    if (t.Prototype.GetComponent(typeof(T)) is T c) result.Add(c);
                return result.ToArray();
            }
            var dir = System.IO.Path.Combine(Root, folder);
            if (!Directory.Exists(dir) || folder.Contains("..", StringComparison.Ordinal)) return result.ToArray();
            // The set merges files that differ only by extension, so "a.xml" and "a.txt" give one
            // name and one load.
            var names = new SortedSet<string>(StringComparer.Ordinal);
            foreach (var file in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
            {
                var rel = System.IO.Path.GetRelativePath(Root, file).Replace('\\', '/');
                int dot = rel.LastIndexOf('.');
                // The dot must come after the last slash, or a dotted folder would be cut:
                // "v1.2/readme" stays whole, while "levels/one.level" becomes "levels/one".
                names.Add(dot > rel.LastIndexOf('/') ? rel[..dot] : rel);
            }
            foreach (var n in names)
                if (LoadQuiet(typeof(T), n) is T asset) result.Add(asset);
            // The set was ordered by full path; callers get the order of asset names, with any
            // templates sorted in among the files.
            result.Sort((a, b) => string.CompareOrdinal(a.name, b.name));
            return result.ToArray();
        }

        /// <summary>Asks to release assets nothing uses; our assets are small, so this does nothing.</summary>
        public static void UnloadUnusedAssets() { }

        internal static void ResetCache()
        {
            lock (cache) cache.Clear();
            Templates.Clear();
        }
    }
}
