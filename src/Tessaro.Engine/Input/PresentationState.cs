namespace Tessaro.Engine;

/// <summary>The static state of input, animators, particles and sound, cleared between runs.</summary>
internal static class PresentationState
{
    internal static void Reset()
    {
        Input.Reset();
        AnimatorSystem.Reset();
        AudioSystem.Reset();
    }
}
