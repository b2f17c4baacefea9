namespace Tessaro.Engine;

/// <summary>What the event system reads from input; idle until the input layer is in.</summary>
internal static class UIInput
{
    internal static bool PointerDown() => false;

    internal static Vector2 PointerPosition(out bool cancelled)
    {
        cancelled = false;
        return Vector2.zero;
    }

    internal static MoveDirection Direction(string horizontal, string vertical) => MoveDirection.None;

    internal static bool SubmitDown(string button) => false;
}
