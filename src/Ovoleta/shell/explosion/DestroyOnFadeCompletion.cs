using Engine;

namespace Ovoleta.Shell;

/// <summary>Removes its object once its <see cref="Fade"/> has run out.</summary>
public sealed class DestroyOnFadeCompletion : Component
{
    /// <summary>Answers the named message that <see cref="Fade"/> sends to its own object.</summary>
    private void FadeCompleted() => Destroy(gameObject);
}
