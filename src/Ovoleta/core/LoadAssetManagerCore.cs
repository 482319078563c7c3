namespace Ovoleta.Essentials;

/// <summary>
/// The game scene's set-up: the shared layout tool under the game manager's title.
/// </summary>
public abstract class LoadAssetManagerCore<TCopy> : LayoutToolCore where TCopy : IEssentialsCopy
{
    protected override string WindowTitle => "GAME MANAGER";
}
