using System.Collections;
using Engine;

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>
/// The hub's game list asked for a start at once ("SetFlag" = 1): the highest level whose unlock chain from
/// level 2 is unbroken starts, skipping the level list.
/// </summary>
public sealed class MugdarGotoGameDirectly : Component
{
    public const string SetFlagKey = "SetFlag";
    public const int ScanLimit = 300;
    public RotatingCoinsControl? gamecontrol;

    protected override void Start()
    {
        if (Settings.GetInt(SetFlagKey, 0) != 1) return;
        Settings.SetInt(SetFlagKey, 0);
        StartCoroutine(Go());
    }

    private IEnumerator Go()
    {
        yield return new WaitForSeconds(0.1f);
        gamecontrol ??= FindObjectOfType<RotatingCoinsControl>();
        int level = LevelToStart(Settings, gamecontrol, Log);
        gamecontrol?.StartLevel(level);
        deactivateCoin3d.LevelStarted(Host);
    }

    /// <summary>
    /// The level the direct start opens: n − 1 for the first n from 2 whose key is missing, level 1 when the
    /// chain passes <see cref="ScanLimit"/>; never a level without a line (after the last level is won its
    /// successor's key exists), so then the highest level below it that has one.
    /// </summary>
    public static int LevelToStart(SettingsStore settings, RotatingCoinsControl? game, Log? log = null)
    {
        int n = 2;
        while (settings.HasKey(MugdarLevels.KeyPrefix + n))
        {
            log?.Info("Mugdar: level " + n + " is open");
            n++;
            if (n > ScanLimit) return 1;
        }
        int level = n - 1;
        while (level > 1 && game != null && !game.HasLevel(level)) level--;
        return level;
    }
}
