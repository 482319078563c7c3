/*
 * Start reads the target and keeps the object alive across scene loads; Update then looks at the
 * active scene and calls the same UIEvents methods that the buttons use. Each screen's step is
 * retried every frame until what it needs is there, and the walker destroys itself on reaching the
 * game screen.
 */
using System.Globalization;
using Engine;
using CdScenes = Ovoleta.Games.Puzzle.ConnectDots.Scenes;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>
/// For benchmarks: walks from the main screen through the worlds and levels screens to the game screen
/// of one level ("world-level"), as a child's taps would, without the how-to-play hand on the way.
/// </summary>
public sealed class BenchWalk : Component
{
    public string target = "";
    private int _world, _level;

    protected override void Start()
    {
        // The target must be set before Start runs. "3-16" gives world 3 and level 16, while "3"
        // or "3-x" is refused with a warning and ends the walk.
        var parts = target.Split('-');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out _world)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out _level))
        {
            Log.Warning($"'{target}' is not a world and a level such as 3-16");
            Destroy(gameObject);
            return;
        }
        BrenvikGamePackage_ConnectDots.HandTutorial.wasHandTutorialForWorld1 = true;
        BrenvikGamePackage_ConnectDots.HandTutorial.wasHandTutorialForWorld2 = true;
        BrenvikGamePackage_ConnectDots.HandTutorial.wasHandTutorialForWorld3 = true;
        // Without this the first scene change would destroy the walker along with the screen it
        // started on.
        DontDestroyOnLoad(gameObject);
    }

    protected override void Update()
    {
        // A step asked for during a load would be repeated every frame until the new scene is
        // active.
        if (Scenes.IsLoading) return;
        var events = FindObjectOfType<UIEvents>();
        switch (Scenes.GetActiveScene().name)
        {
            case CdScenes.mainScene: events?.LoadWorldsScene(); break;
            case CdScenes.worldsScene:
                // The world's object can exist before Worlds.Start has built the progress, so the
                // click waits for both.
                if (Find("world-" + _world.ToString(CultureInfo.InvariantCulture))?.GetComponent<World>() is { } w && DataManager.instance?.filterdWorldsData != null) events?.OnWorldClick(w);
                break;
            case CdScenes.levelsScene:
                // The count check waits until the table has made the wanted button; level k sits
                // at position k - 1.
                if (LevelsTable.tableLevels.Count >= _level) events?.OnLevelClick(LevelsTable.tableLevels[_level - 1]);
                break;
            case CdScenes.gameScene: Destroy(gameObject); break;
        }
    }
}
