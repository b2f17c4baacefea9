using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Turns a level file into its scene: the goals first, the game manager and its services, the board
/// ("Manager" with the board and the piece generator, the geometry, "BaseLayer" with the cells and their
/// covers, "BlockLayer" with the tiles), the tray, the level display and the field mechanics.
/// </summary>
public static partial class LevelScene
{
    /// <summary>How far below the board's lower edge the tray's centre sits: its panel clears the last row.</summary>
    public const float TrayGap = 2.4f;

    /// <summary>Builds the scene of its level file, found by the scene's path; a missing file gives an empty level.</summary>
    public static void Build(Scene scene)
    {
        string path = scene.path;
        int dot = path.LastIndexOf('.');
        string resource = dot > 0 ? path[..dot] : path;
        var asset = Resources.Load<TextAsset>(resource);
        if (asset == null)
        {
            Log.Error("LevelScene: no level file " + resource + "; the scene stays empty");
            return;
        }
        Build(LevelFile.Parse(asset.text, resource));
    }

    /// <summary>Builds a level's objects into the scene being loaded (or the running one).</summary>
    public static void Build(LevelData data)
    {
        if (LevelLimits.BoardProblem(data) is { } tooLarge)
        {
            Log.Error("LevelScene " + data.Source + ": " + tooLarge + "; the level is not built");
            return;
        }
        foreach (var problem in LevelValidator.Validate(data))
            Log.Warning("LevelScene " + data.Source + ": " + problem);
        BoardTemplates.Register();

        var victory = new GameObject("Victory").AddComponent<Victory>();
        LevelGoals.Apply(data, victory);
        Victory.conditions = data.Goal;
        new GameObject("GameManager").AddComponent<GameManager>();
        GameManager.CreateLevelServices();
        new GameObject("PopMessageFireMarker").AddComponent<PopMessageFireMarker>();

        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        var cam = camera.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 8f;
        // The map stays alive under a level; only the map camera draws it.
        cam.cullingMask = ~MapLayers.Mask;
        camera.AddComponent<AudioListener>();
        // The level camera's own component: the screen's camera offsets, and the visible area that the tray,
        // the next piece's place and the wand's bounds are laid out by.
        camera.AddComponent<PixelPerfect>().cam = cam;

        var builder = new GameObject("TileBuilder").AddComponent<TileBuilder>();
        builder.SetGrid(data.Rows, data.Columns);
        // The grid's centres follow truncated halves, so a board with an even number of columns lies half a
        // cell left of the origin: the camera and the tray stand over the board's middle instead.
        float middle = (builder.mapBounds.left + builder.mapBounds.right) * 0.5f;
        camera.transform.position = new Vector3(middle, 0f, -10f);

        var manager = new GameObject("Manager");
        var map = manager.AddComponent<Map>();
        var spawn = manager.AddComponent<BlockSpawn>();
        map.baseLayer = BuildCells(data, builder);
        map.blockLayer = BuildTiles(data, builder);
        SetUpGenerator(data, spawn);

        var tray = new GameObject("SpawnPoint") { tag = "SpawnPoint" };
        tray.transform.position = new Vector3(middle, builder.mapBounds.bot - TrayGap, 0f);
        tray.AddComponent<SpawnPoint>();
        spawn.spawnPoint = tray;

        new GameObject("BonusParticleRenderer").AddComponent<BonusParticleRenderer>();
        new GameObject("GuiManager").AddComponent<GuiManager>();
        BuildMechanics(data, builder);
        foreach (var m in data.Markers) new GameObject(m.Name) { tag = m.Tag };
        BuildTutorial(data, builder);
        // Every level records its last two boards, the groundwork of an undo (logged at debug level).
        new GameObject("UndoStorage").AddComponent<UndoStorage>();
        // Last, so that it wakes after the tray and the generator it dresses.
        new GameObject("TrayDresser").AddComponent<TrayDresser>();
    }

    public static BlockColours ColourOf(Blocks b) => Enum.Parse<BlockColours>(b.ToString());

    private static GameObject BuildCells(LevelData data, TileBuilder builder)
    {
        // The layer objects of a level file hold the cells and tiles themselves, which the level-complete
        // sequence still clears one by one and fades afterwards; so they do not carry the hide-on-win
        // components, which belong on a scene's decor layers.
        var layer = new GameObject("BaseLayer");
        for (int r = 0; r < data.Rows; r++)
            for (int c = 0; c < data.Columns; c++)
            {
                var slot = data.Slots[r, c];
                if (!slot.Cell) continue;
                var go = new GameObject($"cell {r} {c}") { tag = "Cell" };
                go.transform.SetParent(layer.transform, false);
                go.transform.position = builder.GetSpawnPoint(r, c);
                go.AddComponent<SpriteRenderer>().sortingLayerName = "BaseLayer";
                go.AddComponent<BoardSprite>().spriteName = "bg_tile_0";
                var cell = go.AddComponent<Cell>();
                cell.Assign("Cell", r, c);
                if (slot.Cover) cell.cover = BuildCover(go, r, c);
            }
        return layer;
    }

    private static GameObject BuildCover(GameObject cell, int r, int c)
    {
        var go = new GameObject("cover") { tag = "Cover" };
        go.transform.SetParent(cell.transform, false);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sortingLayerName = "BaseLayer";
        sr.sortingOrder = 1;
        go.AddComponent<BoardSprite>().spriteName = "cover_0";
        var tile = go.AddComponent<TileObject>();
        tile.fieldBricksType = FieldBricksType.Cover;
        tile.victory = Conditions.DestroyCover;
        tile.Assign("Cover", r, c);
        return go;
    }

    private static GameObject BuildTiles(LevelData data, TileBuilder builder)
    {
        var layer = new GameObject("BlockLayer");
        for (int r = 0; r < data.Rows; r++)
            for (int c = 0; c < data.Columns; c++)
            {
                var t = data.Slots[r, c].Tile;
                if (t is null) continue;
                if (!data.Slots[r, c].Cell)
                {
                    Log.Warning($"LevelScene {data.Source}: the {t.Tag} tile at row {r}, column {c} lies on a hole; left out");
                    continue;
                }
                var go = BuildTile(t, r, c, data);
                go.transform.SetParent(layer.transform, false);
                go.transform.position = builder.GetSpawnPoint(r, c);
            }
        return layer;
    }

    private static GameObject BuildTile(LevelTile t, int r, int c, LevelData data)
    {
        var go = new GameObject(t.Tag) { tag = t.Tag };
        // Dressed as the tile templates are (sprite, animator, the burst of its kind and colour).
        switch (t.Kind)
        {
            case FieldBricksType.Star when t.Colour is { } star: TileTemplates.Star(go, star); break;
            case FieldBricksType.Walking when t.Colour is { } face: TileTemplates.Face(go, face); break;
            case FieldBricksType.Box: TileTemplates.Box(go); break;
            case FieldBricksType.Brick: TileTemplates.Brick(go); break;
            case FieldBricksType.Block when t.Colour is { } colour: TileTemplates.Coloured(go, colour, "BlockLayer"); break;
        }
        var tile = go.GetComponent<TileObject>() ?? go.AddComponent<TileObject>();
        tile.fieldBricksType = t.Kind;
        tile.fieldBrickColour = t.Colour is { } b ? ColourOf(b) : BlockColours.None;
        tile.victory = t.Victory;
        tile.Assign(t.Tag, r, c);
        if (t.Kind == FieldBricksType.Walking && go.GetComponent<TileMove>() == null) go.AddComponent<TileMove>();
        if (t.Kind == FieldBricksType.Brick && data.BrickDestroyTypes.Count > 0 && go.GetComponent<Brick>() is { } brick)
            brick.destroyTypes = data.BrickDestroyTypes.ToArray();
        // A level's "bricks" kinds break its boxes too, by clears beside them; without them only line
        // bonuses and boosters break a box.
        if (t.Kind == FieldBricksType.Box && data.BrickDestroyTypes.Count > 0)
            (go.GetComponent<Brick>() ?? go.AddComponent<Brick>()).destroyTypes = data.BrickDestroyTypes.ToArray();
        // Chains are numbered from the inside out; the highest comes off first.
        for (int n = 1; n <= Math.Min(t.Chains, LevelLimits.MaxChains); n++)
        {
            var chain = new GameObject("chains_" + n + "(Clone)") { tag = "Chains" };
            chain.transform.SetParent(go.transform, false);
            var sr = chain.AddComponent<SpriteRenderer>();
            sr.sortingLayerName = "BlockLayer";
            sr.sortingOrder = n;
            chain.AddComponent<BoardSprite>().spriteName = "chains_" + Math.Min(n - 1, 3);
        }
        return go;
    }

    private static void SetUpGenerator(LevelData data, BlockSpawn spawn)
    {
        spawn.spawnColour = new SpawnColour();
        foreach (var b in data.Colours) spawn.spawnColour.Set(b, true);
        spawn.forceBlock = data.Pieces.Select(Copy).ToList();
        spawn.forceBlockList = new List<ForceBlockList>();
        int attempts = data.Attempts.Count == 0 ? 0 : data.Attempts.Keys.Max() + 1;
        for (int i = 0; i < attempts; i++)
            spawn.forceBlockList.Add(new ForceBlockList
            {
                id = "attempt " + (i + 1),
                forceBlock = data.Attempts.TryGetValue(i, out var list) ? list.Select(Copy).ToList() : new List<ForceBlock>(),
            });
        spawn.spawnObj = BoardTemplates.SpawnObjects();
    }

    private static ForceBlock Copy(ForceBlock f) => new() { turn = f.turn, orientation = f.orientation, first = f.first, second = f.second };

    private static void BuildMechanics(LevelData data, TileBuilder builder)
    {
        if (data.HasMovers)
            new GameObject("TileMovingController") { tag = "TileMovingController" }.AddComponent<TileMovingController>();
        foreach (var w in data.Winds)
        {
            var go = new GameObject("wind_" + w.Side.ToString().ToLowerInvariant()) { tag = "Wind" };
            if (data.Inside(w.Row, w.Column)) go.transform.position = builder.GetSpawnPoint(w.Row, w.Column);
            var wind = go.AddComponent<WindScript>();
            wind.wind = w.Side;
            wind.TurnDelay = w.TurnDelay;
            wind.Single = w.Single;
        }
        if (data.Bubble is { } b) new GameObject("BoobleController").AddComponent<BoobleController>().TurnDelay = b.TurnDelay;
        if (data.Gnomes.Count == 0) return;
        var controller = new GameObject("GnomeController") { tag = "GnomeController" };
        controller.AddComponent<GnomeController>();
        foreach (var g in data.Gnomes)
        {
            var go = new GameObject("Gnome") { tag = "Gnome" };
            go.transform.SetParent(controller.transform, false);
            if (data.Inside(g.Row, g.Column)) go.transform.position = builder.GetSpawnPoint(g.Row, g.Column);
            // Lying to the right is told by a rotation other than the upright one.
            if (!g.Down) go.transform.rotation = Quaternion.Euler(0f, 0f, -90f);
            go.AddComponent<SpriteRenderer>().sortingLayerName = "BaseLayer";
            go.AddComponent<BoardSprite>().spriteName = "gnome";
            var tile = go.AddComponent<TileObject>();
            tile.fieldBricksType = FieldBricksType.Gnome;
            tile.victory = Conditions.CollectGnome;
            tile.Assign("Gnome", g.Row, g.Column);
            var gnome = go.AddComponent<Gnome>();
            var (r2, c2) = g.Second;
            gnome.cellPosition.Add(new CellPosition(g.Column, g.Row));
            gnome.cellPosition.Add(new CellPosition(c2, r2));
        }
    }
}
