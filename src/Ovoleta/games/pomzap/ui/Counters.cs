using System.Collections;
using System.Globalization;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>A label that writes a whole number only when it changes, so that a counter's frames make no garbage.</summary>
public abstract class NumberLabel : Component
{
    public UiText? label;
    private int _shown = int.MinValue;

    protected override void Awake() => label = GetComponent<UiText>();

    protected void Show(int n)
    {
        if (label == null || (n == _shown && label.text.Length > 0)) return;
        _shown = n;
        label.text = n.ToString(CultureInfo.InvariantCulture);
    }

    protected void ShowText(string text)
    {
        _shown = int.MinValue;
        if (label != null) label.text = text;
    }
}

/// <summary>The moves left.</summary>
public sealed class MoveCounter : NumberLabel
{
    protected override void Update()
    {
        if (SessionAssistant.main is { } s) Show(s.movesCount);
    }
}

/// <summary>The sugar cubes still to bring down.</summary>
public sealed class SugarCounter : NumberLabel
{
    protected override void Update()
    {
        if (SessionAssistant.main is { } s) Show(s.targetSugarDropsCount);
    }
}

/// <summary>The score the level asks for: its first star.</summary>
public sealed class TargetScoreCounter : NumberLabel
{
    protected override void OnEnable()
    {
        if (LevelProfile.main is { } level) Show(level.firstStarScore);
    }
}

/// <summary>The best score stored for the current level.</summary>
public sealed class BestScoreCounter : NumberLabel
{
    protected override void OnEnable()
    {
        if (LevelProfile.main is { } level)
            Show(Settings.GetInt(SessionAssistant.BestScoreKey + level.level.ToString(CultureInfo.InvariantCulture)));
        else ShowText("");
    }
}

/// <summary>The time left as minutes and seconds; from ten seconds before the end a tick sounds every second.</summary>
public sealed class Timer : NumberLabel
{
    public const string WarningSound = "TimeWarrning";
    private Routine? _warning;

    protected override void OnEnable() => _warning = StartCoroutine(Warning());

    protected override void OnDisable()
    {
        StopCoroutine(_warning);
        _warning = null;
    }

    protected override void Update()
    {
        if (SessionAssistant.main is not { } s || label == null) return;
        // Whole seconds change the text; the frames between write nothing.
        int seconds = (int)MathF.Floor(MathF.Max(0, s.timeLeft));
        if (seconds == _seconds && label.text.Length > 0) return;
        _seconds = seconds;
        label.text = ToTimerFormat(seconds);
    }

    private int _seconds = -1;

    public static string ToTimerFormat(float t)
    {
        int m = (int)MathF.Floor(t / 60);
        int s = (int)MathF.Floor(t - m * 60);
        string mm = m.ToString(CultureInfo.InvariantCulture), ss = s.ToString(CultureInfo.InvariantCulture);
        return (mm.Length == 1 ? "0" + mm : mm) + ":" + (ss.Length == 1 ? "0" + ss : ss);
    }

    private IEnumerator Warning()
    {
        yield return null;
        while (SessionAssistant.main is { } s && s.timeLeft > 10) yield return new WaitForSeconds(0.1f);
        while (SessionAssistant.main is { } s && s.timeLeft > 0)
        {
            AudioAssistant.Shot(WarningSound);
            yield return new WaitForSeconds(1);
        }
    }
}

/// <summary>The level's task and its limit in words.</summary>
public sealed class TargetDescriptionDisplay : Component
{
    public UiText? text;

    protected override void Awake() => text = GetComponent<UiText>();

    protected override void OnEnable()
    {
        if (text != null) text.text = LevelProfile.main is { } level ? Describe(level) : "";
    }

    public static string Describe(LevelProfile level) => Target(level) + " " + Limit(level);

    public static string Target(LevelProfile level) => level.target switch
    {
        FieldTarget.Score => "You have to get " + level.firstStarScore.ToString(CultureInfo.InvariantCulture) + " score points.",
        FieldTarget.Jelly => "You have to destroy all jellies in this level.",
        FieldTarget.Block => "You have to destroy all blocks in this level.",
        FieldTarget.Color => "You have to destroy the shown amount of fruits of a certain type",
        FieldTarget.SugarDrop => "You have to drop all sugar cubes",
        _ => "",
    };

    public static string Limit(LevelProfile level) => level.limitation switch
    {
        Limitation.Moves => "You have only " + level.moveCount.ToString(CultureInfo.InvariantCulture) + " moves to do this.",
        Limitation.Time => "You have only " + Timer.ToTimerFormat(level.duraction) + " of time to do this.",
        _ => "",
    };
}

/// <summary>Counts the objects of one kind on the board at most every 0.3 s of real time, and at once when shown.</summary>
public abstract class PieceCounter<T> : NumberLabel where T : class
{
    public int count;
    public float lastUpdate;

    protected override void OnEnable()
    {
        lastUpdate = -9e9f;
        Update();
    }

    protected override void Update()
    {
        if (Time.unscaledTime < lastUpdate + 0.3f) return;
        lastUpdate = Time.unscaledTime;
        count = Host.CountObjectsOfType<T>();
        Show(count);
    }
}

/// <summary>The jelly left on the board.</summary>
public sealed class JellyCounter : PieceCounter<Jelly> { }

/// <summary>The blocks left on the board.</summary>
public sealed class BlockCounter : PieceCounter<Block> { }

/// <summary>The sound switch's picture: off while the music is muted.</summary>
public sealed class MuteIcon : Component
{
    public UiImage? image;
    public Sprite? on, off;

    // The switch shows the stored state from the start, not only after the first press.
    protected override void OnEnable() => UpdateIcon();

    public void UpdateIcon()
    {
        if (image == null || AudioAssistant.main is not { } audio) return;
        image.sprite = audio.mute ? off : on;
    }
}

/// <summary>A counter of a shop item; this game sells nothing, so it shows nothing.</summary>
public sealed class ItemCounter : Component
{
    public string itemID = "";

    public void Refresh() { }

    public static void RefreshAll(EngineHost host) => _ = host.FindObjectsOfType<ItemCounter>();
}
