using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The map's section templates: its services (catalogue, streamer, input, camera, backgrounds, pools), the tile and
/// every object a section file names, each on the map's object layers so that only the map camera draws them.
/// </summary>
public static class MapSectionTemplates
{
    public const string SpawnListTemplate = "game/SpawnList";
    public const string SpawnScriptTemplate = "game/SpawnScript";
    public const string InputMapTemplate = "game/InputMap";
    public const string MapCameraTemplate = "game/MapCamera";
    public const string BackgroundTemplate = "game/BackgroundManager";
    public const string PoolTemplate = "game/SpawnPool";

    /// <summary>The map camera's half-height: the screen shows the map's width of 6.75 units on a phone.</summary>
    public const float CameraSize = 6f;

    /// <summary>Which background picture the level scenes show, by scene number.</summary>
    public static readonly BackgroundStruct[] Backgrounds =
    {
        new(1, 20, 1), new(21, 40, 2), new(41, 60, 3), new(61, 80, 1), new(81, 99, 2), new(100, 999, 3),
    };

    public static void Register()
    {
        MapLayers.Ensure();
        Templates.Register(SpawnListTemplate, go => go.AddComponent<SpawnList>().directoryFilesName = new List<string>(MapDescription.Default.WorldNames()));
        Templates.Register(SpawnScriptTemplate, go => go.AddComponent<SpawnScript>());
        Templates.Register(InputMapTemplate, go => go.AddComponent<InputMap>());
        Templates.Register(MapCameraTemplate, MapCameraObject);
        Templates.Register(BackgroundTemplate, BackgroundObject);
        Templates.Register(PoolTemplate, PoolObject);
        Templates.Register(MapPools.TileTemplate, go =>
        {
            go.layer = MapLayers.MapLayer;
            go.AddComponent<SpawnObjects>();
        });
        for (int i = 0; i < MapPools.GroundSprites.Length; i++) Sprite(MapPools.Templates(MapPools.Ground)[i], MapPools.GroundSprites[i], -100);
        for (int i = 0; i < MapPools.DecorSprites.Length; i++) Sprite(MapPools.Templates(MapPools.Decor)[i], MapPools.DecorSprites[i], 2);
        Sprite(MapPools.Templates(MapPools.Path)[0], MapPools.PathSprite, 1);
        Templates.Register(MapPools.ChestTemplate, go =>
        {
            go.layer = MapLayers.MapLayer;
            go.AddComponent<Chest>();
            var look = new GameObject("Look") { layer = MapLayers.MapLayer };
            look.transform.SetParent(go.transform, false);
            look.transform.localScale = new Vector3(0.55f, 0.55f, 1f);
            Renderer(look, "chest_map_closed", 15);
        });
    }

    private static void Sprite(string path, string sprite, int order) => Templates.Register(path, go =>
    {
        go.layer = MapLayers.MapLayer;
        Renderer(go, sprite, order);
    });

    private static SpriteRenderer Renderer(GameObject go, string sprite, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Engine.Sprite.Placeholder(sprite);
        r.sortingLayerName = "MapSprite";
        r.sortingOrder = order;
        go.AddComponent<BoardSprite>().spriteName = sprite;
        return r;
    }

    private static void MapCameraObject(GameObject go)
    {
        // The window manager finds the map's camera by this tag, and a level's by "MainCamera".
        go.tag = "MapCamera";
        go.transform.position = new Vector3(0f, 0f, -10f);
        var cam = go.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = CameraSize;
        cam.backgroundColor = new Color(0.55f, 0.78f, 0.42f, 1f);
        var map = go.AddComponent<MapCamera>();
        map.cam = cam;
        map.normalCMask = -1;
        // Behind the title menu and in levels: the map without its level buttons.
        map.uvCMask = ~(1 << MapLayers.LevelButtonLayer);
        go.AddComponent<AudioListener>();
    }

    private static void BackgroundObject(GameObject go)
    {
        var manager = go.AddComponent<BackgroundManager>();
        manager.bgSetup = (BackgroundStruct[])Backgrounds.Clone();
        var picture = new GameObject("Background");
        picture.transform.SetParent(go.transform, false);
        var r = picture.AddComponent<SpriteRenderer>();
        r.sortingLayerName = "MapSprite";
        r.sortingOrder = -1000;
        r.enabled = false;
        manager.obj = picture.transform;
        manager.spr = r;
    }

    private static void PoolObject(GameObject go)
    {
        var pool = go.AddComponent<ObjectPool>();
        pool.spawnObject = new[] { Entry(MapPools.TileTemplate, MapPools.TilePoolSize) };
        pool.obj_tile = Entries(MapPools.Ground);
        pool.obj_xp = Entries(MapPools.Buttons);
        pool.obj_np = Entries(MapPools.Decor);
        pool.obj_lp = Entries(MapPools.Path);
        pool.obj_part = Entries(MapPools.Particles);
    }

    private static TemplateClass?[] Entries(int list)
    {
        var paths = MapPools.Templates(list);
        var entries = new TemplateClass?[paths.Length];
        for (int i = 0; i < paths.Length; i++) entries[i] = Entry(paths[i], MapPools.PoolSize(list, i));
        return entries;
    }

    /// <summary>A pool made full at once and never grown: a tile made while handed out would miss its section.</summary>
    private static TemplateClass? Entry(string path, int size)
    {
        var template = Resources.Load<GameObject>(path);
        return template == null ? null : new TemplateClass { Template = template, PoolSize = size, AutoResize = false, InstantiateOnAwake = true };
    }
}
