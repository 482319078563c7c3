namespace Ovoleta.Games.Pindora;

/// <summary>
/// The component of a special object (bomb, more-objects generator, eater, super stone) that a tap switches
/// on and then calls. Its object's name says which special it is; the level set-up switches an eater's
/// component off until a tap.
/// </summary>
public interface ITappedSpecial
{
    /// <summary>Called right after a tap has switched the component on.</summary>
    void Tapped();
}
