/*
 * Fills the levels screen each time the component is enabled. Build reads World.selectedWorld,
 * makes one button from the template for each of its shapes, and hands each to SetUp, which looks
 * up the saved state through DataManager and opens the button if the level is not locked. The
 * buttons' TableLevel components go into the static tableLevels in ID order, so a world must be
 * selected before this screen is enabled.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>The levels screen: one button per level of the selected world, open ones with their stars, the rest locked.</summary>
public sealed class LevelsTable : Component
{
    public const string NoLevelsLine = "There are no Levels in this World", NoWorldLine = "Make sure you selected a world";

    /// <summary>The level table of the selected world, entry k - 1 with the ID k; it lasts for the run.</summary>
    public static List<TableLevel> tableLevels = new();

    public Transform? levelsParent;
    public Sprite? starOn, starOff;
    public ObjectTemplate? levelTemplate;
    public GameObject? emptyWorldText;
    /// <summary>
    /// Scratch for the button SetUp is working on, overwritten for each level, so nothing may rely
    /// on these three between buttons.
    /// </summary>
    public Transform? tempTransform;
    public DataManager.WorldData? tempWorldData;
    public DataManager.LevelData? tempLevelData;

    protected override void Awake() => tableLevels = new List<TableLevel>();

    protected override void OnEnable() => Build();

    /// <summary>
    /// With no world selected the table stays empty and emptyWorldText is left as it was; only a
    /// world with zero shapes shows that text.
    /// </summary>
    public void Build()
    {
        tableLevels.Clear();
        var world = World.selectedWorld;
        if (world == null)
        {
            Log.Warning(NoWorldLine);
            return;
        }
        if (world.shapes.Length == 0)
        {
            emptyWorldText?.SetActive(true);
            Log.Warning(NoLevelsLine);
        }
        else
        {
            emptyWorldText?.SetActive(false);
            for (int id = 1; id <= world.shapes.Length && levelTemplate != null; id++)
            {
                var go = Instantiate(levelTemplate);
                go.transform.position = Vector3.Zero;
                go.transform.rotation = Quaternion.Identity;
                if (levelsParent != null) go.transform.SetParent(levelsParent, true);
                var level = go.GetComponent<TableLevel>() ?? go.AddComponent<TableLevel>();
                // The ID must be set before SetUp, which finds the saved level by it. It also
                // keeps TableLevel.Start from reading the number out of the name, which it does
                // only while the ID is -1.
                level.ID = id;
                go.name = "Level-" + id.ToString(CultureInfo.InvariantCulture);
                // Set after parenting, so the button ends with a local scale of one whatever the
                // parent did to it.
                go.transform.localScale = Vector3.One;
                SetUp(go, level, world);
                // Added even when SetUp returned early, since a skipped entry would shift the
                // later ones and break the rule that ID k sits at k - 1.
                tableLevels.Add(level);
            }
        }
        if (world.title.Length > 0 && Find("Title")?.GetComponent<UiText>() is { } title) title.text = world.title;
    }

    private void SetUp(GameObject button, TableLevel level, World world)
    {
        tempWorldData = DataManager.instance?.LiveWorld(world.ID);
        if (tempWorldData == null)
        {
            Log.Warning("Null WorldData");
            return;
        }
        tempLevelData = tempWorldData.FindLevelDataById(level.ID);
        if (tempLevelData == null)
        {
            Log.Warning("Null LevelData");
            return;
        }
        // Returning here or above leaves the button as the template made it, so the template
        // itself must look locked.
        if (tempLevelData.isLocked) return;
        if (button.GetComponent<Animator>() is { } a) a.enabled = true;
        if (button.GetComponent<Button>() is { } b) b.interactable = true;
        tempTransform = button.transform.Find("Stars");
        tempTransform?.gameObject.SetActive(true);
        button.transform.Find("Lock")?.gameObject.SetActive(false);
        if (button.transform.Find("LevelTitle") is { } title)
        {
            title.gameObject.SetActive(true);
            if (title.gameObject.GetComponent<UiText>() is { } t) t.text = level.ID.ToString(CultureInfo.InvariantCulture);
        }
        level.starsNumber = tempLevelData.starsNumber;
        // Doubles as the count of lit stars: TWO gives 2, so images 0 and 1 get starOn and image 2
        // starOff. A value outside ONE to THREE lights none.
        int won = tempLevelData.starsNumber is >= TableLevel.StarsNumber.ONE and <= TableLevel.StarsNumber.THREE ? (int)tempLevelData.starsNumber : 0;
        string[] names = { "FirstStar", "SecondStar", "ThirdStar" };
        for (int i = 0; i < 3; i++)
            if (tempTransform?.Find(names[i])?.gameObject.GetComponent<UiImage>() is { } image) image.sprite = i < won ? starOn : starOff;
    }
}
