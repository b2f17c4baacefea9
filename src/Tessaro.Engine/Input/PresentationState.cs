namespace Tessaro.Engine;

/// <summary>The static state of input, animators, particles, sound and texture loading, cleared between runs.</summary>
internal static class PresentationState
{
    internal static void Reset()
    {
        Input.Reset();
        AnimatorSystem.Reset();
        AudioSystem.Reset();
        TextureLoading.Reset();
    }
}
