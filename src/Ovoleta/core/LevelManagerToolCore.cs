namespace Ovoleta.Essentials;

/// <summary>
/// The level-manager scene's set-up: besides the shared layout tool, it names the copy's keys.
/// </summary>
public abstract class LevelManagerToolCore<TCopy> : LayoutToolCore where TCopy : IEssentialsCopy
{
    public string miniGameName = "YourMiniGameName";

    protected override string WindowTitle => "LEVEL MANAGER";

    protected override void Awake()
    {
        base.Awake();
        if (miniGameName.Length > 0) PrefsCore<TCopy>.SetFileName(miniGameName);
    }
}
