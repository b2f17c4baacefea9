/*
 * Builds a whole demo scene in code: Build makes the camera first, then the board, the pulsing
 * tile and the particle burst, and finishes with MakeWindow, which hangs the canvas on that same
 * camera. The two kinds of object have their own helpers: AddSprite makes world-space sprites,
 * while Element and Label make canvas children placed by anchored position. Sprites come from
 * three atlases, and an atlas that loads as null leaves its objects in place with no sprite.
 * Nothing is kept in static state between calls; the window finds the burst again by its object
 * name.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A look at the engine's presentation on its own: board sprites on two sorting layers, a pulsing tile
/// driven by an animator, a particle burst, and a window on a camera canvas with a button and text in
/// English and Ukrainian. The benchmark builds it with more sprites to measure a drawn frame.
/// </summary>
public static class DemoScene
{
    public const string Name = "demo";

    private const int BoardSize = 6;
    private static readonly string[] colours = { "Blue", "Green", "Orange", "Pink", "Purple", "Red", "Yellow" };
    private static readonly Color background = new(0.15f, 0.19f, 0.35f, 1f);

    public static void Build(Scene scene) => Build(scene, extraSprites: 0);

    /// <summary>Builds the demo; <paramref name="extraSprites"/> more tiles are scattered behind the window.</summary>
    public static void Build(Scene scene, int extraSprites)
    {
        var cam = MakeCamera();
        var board = Resources.Load<SpriteAtlas>("atlas/SD/board_0");
        var fx = Resources.Load<SpriteAtlas>("atlas/SD/fx_0");
        var ui = Resources.Load<SpriteAtlas>("atlas/SD/ui_0");

        var root = new GameObject("Board");
        for (int r = 0; r < BoardSize; r++)
            for (int c = 0; c < BoardSize; c++)
            {
                // Cells are one unit apart and centred on x = 0, with row 0 at the top: r = 0, c =
                // 0 gives (-2.5, 4.5) and r = 5, c = 5 gives (2.5, -0.5).
                var at = new Vector3(c - BoardSize / 2f + 0.5f, BoardSize / 2f - 0.5f - r + 2f, 0f);
                AddSprite(root, "Cell", board?.GetSprite((r + c) % 2 == 0 ? "bg_tile_0" : "bg_tile_1"), at, "BaseLayer", 0);
                // Leaves gaps where r and c are equal modulo 5, which is the main diagonal plus
                // corners (0, 5) and (5, 0): 8 gaps and 28 tiles. The colour index moves back by
                // one per row, so a column does not repeat one colour.
                if ((r * 7 + c * 3) % 5 != 0)
                    AddSprite(root, "Tile", board?.GetSprite("block_" + colours[(r * BoardSize + c) % colours.Length]), at, "BlockLayer", 0);
            }
        for (int i = 0; i < extraSprites; i++)
        {
            // Fills a grid of 12 columns and 8 rows downwards from y = -3; i = 13 lands at (-2.25,
            // -3.5). From i = 96 the positions repeat, so further sprites stack on earlier ones
            // and add overdraw, not area.
            var at = new Vector3((i % 12) * 0.5f - 2.75f, -3f - (i / 12 % 8) * 0.5f, 0f);
            AddSprite(root, "Extra", board?.GetSprite("star_" + colours[i % colours.Length]), at, "BlockLayer", 1 + i % 3).transform.localScale = Vector3.one * 0.5f;
        }

        // Order 5 keeps this tile above the extra sprites, whose orders on the same layer run from
        // 1 to 3.
        var pulsing = AddSprite(root, "Pulsing", board?.GetSprite("face_Yellow"), new Vector3(0f, -1.6f, 0f), "BlockLayer", 5);
        var animator = pulsing.AddComponent<Animator>();
        var controller = new AnimatorController("pulse");
        // The first and last keys hold the same scale, so the loop restarts without a jump.
        controller.AddState("Pulse", new AnimationClip("Pulse", 1f, loop: true)
            .Scale("", (0f, Vector3.one), (0.5f, Vector3.one * 1.25f), (1f, Vector3.one)));
        animator.runtimeAnimatorController = controller;

        var burst = new GameObject("Burst");
        burst.transform.position = new Vector3(0f, -1.6f, 0f);
        var ps = burst.AddComponent<ParticleSystem>();
        ps.sprite = fx?.GetSprite("particle_star");
        ps.loop = true;
        ps.duration = 1f;
        ps.burstCount = 24;
        // Shorter than the one-second cycle, so a burst's stars expire before the next cycle
        // begins.
        ps.startLifetime = 0.9f;
        ps.startSpeed = 2.5f;
        ps.startSize = 0.35f;
        ps.gravity = 1.5f;
        ps.sortingLayerName = "Flying";

        // Must come after the burst is created, because MakeWindow looks up "Burst" by name while
        // wiring the button.
        MakeWindow(cam, ui);
    }

    private static Camera MakeCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0f, 0f, -10f);
        var cam = go.AddComponent<Camera>();
        // Half the visible height: the view spans y from -6 to 6.
        cam.orthographicSize = 6f;
        cam.backgroundColor = background;
        return cam;
    }

    private static GameObject AddSprite(GameObject parent, string name, Sprite? sprite, Vector3 at, string layer, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = at;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingLayerName = layer;
        sr.sortingOrder = order;
        return go;
    }

    private static void MakeWindow(Camera cam, SpriteAtlas? ui)
    {
        var canvasGo = new GameObject("Canvas") { layer = 5 };
        canvasGo.AddComponent<RectTransform>();
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = cam;
        // Equals the camera's distance from z = 0, so the canvas lies in the sprites' plane and
        // sorting layers decide what is in front.
        canvas.planeDistance = 10f;
        canvas.sortingLayerName = "ScreenCanvas";
        var scaler = canvasGo.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        // Matches width only: the canvas stays 1080 units wide on any screen, and its height
        // follows the screen's shape.
        scaler.matchWidthOrHeight = 0f;
        canvasGo.AddComponent<GraphicRaycaster>();
        new GameObject("EventSystem").AddComponent<EventSystem>();

        var panel = Element(canvasGo, "Window", new Vector2(0f, 560f), new Vector2(860f, 560f));
        var image = panel.AddComponent<Image>();
        image.sprite = ui?.GetSprite("panel_window");
        var font = FontTable.Load(FontTable.Dimbo) ?? FontTable.Load(FontTable.Default);
        Label(panel, "Title", "Level complete!", font, 84, new Vector2(0f, 150f), new Color(0.35f, 0.2f, 0.55f, 1f));
        Label(panel, "Subtitle", "Рівень пройдено!", FontTable.Load(FontTable.Default), 64, new Vector2(0f, 40f), new Color(0.25f, 0.3f, 0.6f, 1f));

        var buttonGo = Element(panel, "Play", new Vector2(0f, -140f), new Vector2(440f, 150f));
        var buttonImage = buttonGo.AddComponent<Image>();
        buttonImage.sprite = ui?.GetSprite("button_green");
        var button = buttonGo.AddComponent<Button>();
        button.targetGraphic = buttonImage;
        Label(buttonGo, "Text", "Play / Грати", font, 60, Vector2.zero, Color.white);
        // Pressing it starts the burst again, so the demo shows a click end to end.
        var burst = GameObject.Find("Burst");
        // The burst is captured once, at build time; if none was found, a click does nothing.
        button.onClick.AddListener(() => burst?.GetComponent<ParticleSystem>()?.Play());
    }

    private static GameObject Element(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name) { layer = 5 };
        var rt = go.AddComponent<RectTransform>();
        // Parented before it is placed, so the offset is taken relative to the parent's rectangle.
        go.transform.SetParent(parent.transform, false);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return go;
    }

    private static void Label(GameObject parent, string name, string content, Font? font, int size, Vector2 position, Color colour)
    {
        // The box height follows the font size, so size 60 gives 96 units, which fits the 150-unit
        // button.
        var go = Element(parent, name, position, new Vector2(800f, size * 1.6f));
        var text = go.AddComponent<Text>();
        text.text = content;
        text.font = font;
        text.fontSize = size;
        text.color = colour;
        text.alignment = TextAnchor.MiddleCenter;
        // The 800-unit box is wider than the 440-unit button, so a label that took pointer hits
        // would catch clicks beyond the button's image.
        text.raycastTarget = false;
    }
}
