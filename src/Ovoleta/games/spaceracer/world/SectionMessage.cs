using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>A section's notice, shown a second after the section starts.</summary>
public sealed class SectionMessage : Component
{
    public string message = "";

    public void OnSectionStarted() => Invoke(nameof(ShowMessage), 1);

    public void ShowMessage() => GameSpaceRacerManager.ShowInfo(message, 0);
}
