using System.Globalization;
using Engine;
using Ovoleta.Games.Pindora;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// Picks the box container of the level. Group 1 levels 1 to 3 play in the prebuilt containers tagged
/// "PindoraContainer1" to "PindoraContainer3", every other level in container 0 ("PindoraContainer0"),
/// which carries the spawner. The one in use is named "Container", by which the rest of the game finds
/// it; the others are switched off.
/// </summary>
public sealed class switchContainers : Component
{
    public const int Containers = 4;

    public int currentGroup;
    public int currentLevel;

    public static string TagOf(int digit) => "PindoraContainer" + digit.ToString(CultureInfo.InvariantCulture);
    public static string NameOf(int digit) => "Container" + digit.ToString(CultureInfo.InvariantCulture);

    // The switch runs when the scene wakes, not at its start: the tap handler and the chain checks look
    // "Container" up in their starts, and the camera's components start before this one.
    protected override void Awake() => Switch();

    /// <summary>Resets the containers, then switches on the level's own and gives it the name "Container".</summary>
    public void Switch()
    {
        ResetContainers();
        currentGroup = LevelManager.GetCurrentGroup(Settings);
        currentLevel = LevelManager.GetCurrentLevelInCurrentGroup(Settings);
        bool prebuilt = currentGroup == 1 && currentLevel is >= 1 and <= 3;
        string digit = currentLevel.ToString(CultureInfo.InvariantCulture);
        if (prebuilt)
        {
            Use(currentLevel);
            // The spawner's object stays off in these levels, so its start never switches the level's
            // colours, hands and specials: its set-up runs here instead, for the level it would have read.
            foreach (var spawner in SpawnersOfContainer0())
            {
                (spawner.currentGroup, spawner.currentLevel) = (currentGroup, currentLevel);
                spawner.SwitchSceneObjects();
            }
            SwitchNamed(true, "HandLevel" + digit);
        }
        else
        {
            foreach (var zero in Use(0))
                if (zero.GetComponent<instantiate_script>() is { } spawner) spawner.readyToInstantiate = true;
            SwitchNamed(currentGroup == 1 && currentLevel == 4, "HandLevel4");
        }
        PointAtContainer(Find("Container"));
    }

    /// <summary>
    /// Every tagged container takes its digit's name and goes off; a container named "Container" without
    /// a tag goes off too and takes the name of a digit no tagged one has (the highest such), or keeps
    /// "Container" when all four are there.
    /// </summary>
    public void ResetContainers()
    {
        var present = new bool[Containers];
        for (int d = 0; d < Containers; d++)
            foreach (var o in Tagged(d))
            {
                o.name = NameOf(d);
                o.SetActive(false);
            }
        for (int d = 0; d < Containers; d++)
            foreach (var o in Host.FindAll(NameOf(d)).Where(o => o.tag == TagOf(d)))
            {
                o.SetActive(false);
                present[d] = true;
            }
        foreach (var o in Host.FindAll("Container"))
        {
            o.SetActive(false);
            for (int d = 0; d < Containers; d++)
                if (!present[d]) o.name = NameOf(d);
        }
    }

    /// <summary>Switches on the containers of that digit that carry its tag and names them "Container".</summary>
    private List<GameObject> Use(int digit)
    {
        var chosen = Host.FindAll(NameOf(digit)).Where(o => o.tag == TagOf(digit)).ToList();
        foreach (var o in chosen)
        {
            o.SetActive(true);
            o.name = "Container";
        }
        if (chosen.Count == 0) Log.Warning("switchContainers: no container tagged \"" + TagOf(digit) + "\" for this level");
        return chosen;
    }

    private IEnumerable<GameObject> Tagged(int digit) => Host.AllObjects().Where(o => o.tag == TagOf(digit)).ToList();

    private IEnumerable<instantiate_script> SpawnersOfContainer0() =>
        Tagged(0).Select(o => o.GetComponent<instantiate_script>()).OfType<instantiate_script>().ToList();

    private void SwitchNamed(bool on, string exactName)
    {
        foreach (var o in Host.FindAll(exactName)) o.SetActive(on);
    }

    /// <summary>
    /// The level's clock and kill zone were given container 0 when the scene was built; in the first
    /// levels they must clear and watch the prebuilt one instead.
    /// </summary>
    private void PointAtContainer(GameObject? inUse)
    {
        if (inUse == null) return;
        foreach (var clock in Host.FindObjectsOfType<winlost_script>(includeInactive: true)) clock.container = inUse;
        foreach (var killer in Host.FindObjectsOfType<killer_script>(includeInactive: true)) killer.container = inUse;
    }
}
