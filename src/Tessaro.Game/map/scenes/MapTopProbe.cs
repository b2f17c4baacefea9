using Tessaro.Engine;

namespace Tessaro.Game;

public static partial class MapScene
{
    /// <summary>The start option that opens the map and scrolls it to the top, for looking at the whole map.</summary>
    public const string TopOption = "map-top";

    /// <summary>Set by <see cref="ApplyStartOption"/>: the map scene scrolls itself to the top once it runs.</summary>
    public static bool startAtTop;

    /// <summary>"map-top" starts the game as usual and scrolls the title map to the top; true when it did.</summary>
    public static bool ApplyStartOption(EngineOptions? options)
    {
        if (options?.StartScene != TopOption) return false;
        options.StartScene = null;
        startAtTop = true;
        return true;
    }
}

/// <summary>Scrolls the map to its top through the map input's own movement, as a fast upward glide would.</summary>
public class MapTopProbe : Behaviour
{
    protected override void Update()
    {
        var input = InputMap.current;
        if (input == null || input.camTransform == null) return;
        if (input.camTransform.position.y > input.endPos.y)
        {
            Destroy(gameObject);
            return;
        }
        input.blockControl = false;
        // At least 0.4 units a frame, so the top is reached within a few hundred frames however fast they come.
        input.speed = Math.Max(MapGlide.MaxSpeed, Time.deltaTime > 0f ? 0.4f / Time.deltaTime : 0f);
        input.Move(-1);
        input.blockControl = true;
    }
}
