/*
 * Turns the stored season of the current level group into what the level shows. SetSeason hands
 * over to SetCurrentSeason, which reads the season, swaps the scenery, copies that season's
 * templates into the loader and only then has the loader dress each block of the grid.
 * GetCurrentSeason also refreshes the static CURRENT_SEASON_STRING, from which the plane colours
 * are picked, so a colour asked for before the first read is summer's. Listeners of SeasonApplied
 * are told when all of this is done.
 */
using BrenvikInAppGameEssentials_Jamvale;
using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>
/// The season of the current level group and everything it decides on the board: the car templates the
/// loader dresses the blocks with, the scenery beside the board, the marker planes' colours and the
/// popup's background.
/// </summary>
public sealed class Seasons : Component
{
    public const string SUMMER = "SUMMER", WINTER = "WINTER", AUTUMN = "AUTUMN", SPRING = "SPRING";
    public const string CURRENT_SEASON_TAG = "CurrentSeason";

    /// <summary>
    /// The season last read by GetCurrentSeason, null until then. The colour getters follow this
    /// shared value, not _currentSeason of the component.
    /// </summary>
    public static string? CURRENT_SEASON_STRING;
    public static Seasons? instance;

    public float crossFadeAnimation = 0.57f;
    /// <summary>
    /// Main, 3-cell and 2-cell planes run from red through orange to yellow at half opacity;
    /// 0.43529 is 111/255 and 0.72549 is 185/255. Summer and winter keep the red but use two blues
    /// for the others.
    /// </summary>
    public Color springBabyMainPlaneViewColor = new(1, 0, 0, 0.5f), springBaby3CellsPlaneViewColor = new(1, 0.43529f, 0, 0.5f), springBaby2CellsPlaneViewColor = new(1, 0.72549f, 0, 0.5f);
    public Color autumnBabyMainPlaneViewColor = new(1, 0, 0, 0.5f), autumnBaby3CellsPlaneViewColor = new(1, 0.43529f, 0, 0.5f), autumnBaby2CellsPlaneViewColor = new(1, 0.72549f, 0, 0.5f);
    public Color summerBabyMainPlaneViewColor = new(1, 0, 0, 0.5f), summerBaby3CellsPlaneViewColor = new(0, 0, 1, 0.5f), summerBaby2CellsPlaneViewColor = new(0.270588f, 0.517647f, 1, 0.5f);
    public Color winterBabyMainPlaneViewColor = new(1, 0, 0, 0.5f), winterBaby3CellsPlaneViewColor = new(0, 0, 1, 0.5f), winterBaby2CellsPlaneViewColor = new(0.270588f, 0.517647f, 1, 0.5f);
    public Texture? summerLevelCompletedTex2D, autumnLevelCompletedTex2D, winterLevelCompletedTex2D, springLevelCompletedTex2D;
    public Season summer = new(), autumn = new(), winter = new(), spring = new();
    public GameObject? poolSummer, railingsAutumn, railingsWinter, railingsSpring;
    public string _currentSeason = "";

    protected override void Awake() => instance = this;

    /// <summary>The season stored for the current group ("SUMMER" when none), kept and written under "CurrentSeason".</summary>
    public static string GetCurrentSeason()
    {
        // The settings are reached through a live instance, else through the grid. With neither,
        // the last season read is returned, or summer, and nothing is written.
        var host = (instance is { IsDestroyed: false } s ? s.Host : null) ?? Grid.instance?.Host;
        if (host == null) return CURRENT_SEASON_STRING ?? SUMMER;
        var season = LevelManager.GetSeasonGroup(host.Settings, LevelManager.GetCurrentGroup(host.Settings));
        CURRENT_SEASON_STRING = season;
        LevelManager.SetString(host.Settings, CURRENT_SEASON_TAG, season);
        return season;
    }

    public static void SetSeason() => instance?.SetCurrentSeason();

    /// <summary>Applies the current group's season to the loaded level.</summary>
    public void SetCurrentSeason()
    {
        // Read first, since this also sets CURRENT_SEASON_STRING, which the plane colours depend
        // on.
        _currentSeason = GetCurrentSeason();
        Constructor.instance?.ClearCarsView();
        Grid.LevelCompleted(false);
        // A stored name outside these four matches no case, so the scenery and the loader's
        // templates stay as they were.
        switch (_currentSeason)
        {
            case SUMMER: Scenery(poolSummer); SetSummerTemplates(); break;
            case WINTER: Scenery(railingsWinter); SetWinterTemplates(); break;
            case AUTUMN: Scenery(railingsAutumn); SetAutumnTemplates(); break;
            case SPRING: Scenery(railingsSpring); SetSpringTemplates(); break;
        }
        // Runs after the switch so that the loader already holds the new templates. The copy made
        // by ToArray keeps the loop valid should dressing a block change the grid's list.
        if (Constructor.instance is { } loader && Grid.instance is { } grid)
            foreach (var b in grid.blocks.ToArray())
            {
                if (b == null || b.IsDestroyed) continue;
                loader.SetCarViewSeason(b);
                b.cv?.SetOffsetView();
            }
        // Each call toggles the planes and returns true when they are now shown. Hidden planes are
        // shown, then hidden by the second call; shown planes are hidden by the first, which
        // returns false. Either way they end hidden.
        if (PlaneViewButton.ButtonAlreadyPressed()) PlaneViewButton.ButtonAlreadyPressed();
        Block.wasHandTutorial = Hand.instance is { IsDestroyed: false } hand && hand.CheckHand();
        // Only a mode of 0 is raised to 1, so a tutorial already further on keeps its mode when
        // the season is applied again.
        if (Block.wasHandTutorial && Constructor.handStateMode == 0) Constructor.handStateMode = 1;
        SeasonApplied?.Invoke();
    }

    /// <summary>Told at the end of every season applied (the hint counter and the tutorial hand listen).</summary>
    public static event Action? SeasonApplied;

    private void Scenery(GameObject? shown)
    {
        // Unset objects are skipped; when the season's own scenery is unset, the others are still
        // hidden.
        foreach (var go in new[] { poolSummer, railingsAutumn, railingsWinter, railingsSpring })
            go?.SetActive(go == shown);
    }

    public void SetSummerTemplates() => Dress(summer);
    /// <summary>
    /// Only the cars fall back to summer here: the scenery, the plane colours and the popup's
    /// background remain autumn's. The same holds for winter and spring below.
    /// </summary>
    public void SetAutumnTemplates() => Dress(HasCars(autumn) ? autumn : summer);
    public void SetWinterTemplates() => Dress(HasCars(winter) ? winter : summer);
    public void SetSpringTemplates() => Dress(HasCars(spring) ? spring : summer);

    /// <summary>
    /// Judged by mainCar alone; the arrays for 2 and 3 cells are copied as they are, even when
    /// empty.
    /// </summary>
    private static bool HasCars(Season? s) => s?.mainCar is { Length: > 0 };

    private static void Dress(Season s)
    {
        if (Constructor.instance is not { } loader) return;
        loader.mainCar = s.mainCar;
        (loader.car2cellsRight, loader.car2cellsLeft, loader.car2cellsUp, loader.car2cellsDown) = (s.car2cellsRight, s.car2cellsLeft, s.car2cellsUp, s.car2cellsDown);
        (loader.car3cellsRight, loader.car3cellsLeft, loader.car3cellsUp, loader.car3cellsDown) = (s.car3cellsRight, s.car3cellsLeft, s.car3cellsUp, s.car3cellsDown);
    }

    /// <summary>
    /// Summer's colour also serves for null and for an unknown name, here and in the two getters
    /// below.
    /// </summary>
    public Color GetMainPlaneViewColor() => CURRENT_SEASON_STRING switch
    {
        SPRING => springBabyMainPlaneViewColor, AUTUMN => autumnBabyMainPlaneViewColor, WINTER => winterBabyMainPlaneViewColor, _ => summerBabyMainPlaneViewColor,
    };

    public Color Get3CellsPlaneViewColor() => CURRENT_SEASON_STRING switch
    {
        SPRING => springBaby3CellsPlaneViewColor, AUTUMN => autumnBaby3CellsPlaneViewColor, WINTER => winterBaby3CellsPlaneViewColor, _ => summerBaby3CellsPlaneViewColor,
    };

    public Color Get2CellsPlaneViewColor() => CURRENT_SEASON_STRING switch
    {
        SPRING => springBaby2CellsPlaneViewColor, AUTUMN => autumnBaby2CellsPlaneViewColor, WINTER => winterBaby2CellsPlaneViewColor, _ => summerBaby2CellsPlaneViewColor,
    };

    /// <summary>The plane colour of a block: the main colour for the target car, the 2-cell colour for two cells, the 3-cell colour otherwise.</summary>
    public Color PlaneColour(bool isMain, int cells) => isMain ? GetMainPlaneViewColor() : cells == 2 ? Get2CellsPlaneViewColor() : Get3CellsPlaneViewColor();

    /// <summary>The popup's background of the current season (rewriting "CurrentSeason"), or null.</summary>
    public Texture? GetLevelCompletedSeasonBackground()
    {
        // Reads the season anew, so it is right even if the group changed since the last
        // SetCurrentSeason. An unknown name gives null here, unlike the colours, which fall back
        // to summer.
        _currentSeason = GetCurrentSeason();
        return _currentSeason switch
        {
            SUMMER => summerLevelCompletedTex2D, AUTUMN => autumnLevelCompletedTex2D, WINTER => winterLevelCompletedTex2D, SPRING => springLevelCompletedTex2D, _ => null,
        };
    }
}
