/*
 * Decides whether a level button can be pressed, shows that in its picture and number, and starts
 * the level. Setup stores its verdict in locked, which LoadLevel reads without checking the
 * settings again, so Setup must run first and again after an unlock key is written.
 */
using Engine;

#pragma warning disable CS8981 // the names are the ones the game's scene uses

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>A level button: open when its unlock key exists (level 1 unless marked locked), with its number.</summary>
public sealed class loadlevelbutton : Component
{
    public static readonly Color ClearedTint = new(0.45f, 0.9f, 0.45f, 1);
    public int id;
    public RotatingCoinsControl? gamecontrol;
    public UiText? buttontext;
    public UiImage? lockedimage;
    public bool locked;
    public Sprite? lockedsprite, levelclearedsprite;
    public string settingslevelid = MugdarLevels.KeyPrefix;

    public void Setup()
    {
        bool open = id == 1 ? !locked : Settings.HasKey(settingslevelid + id);
        // A level without a line is never offered.
        if (gamecontrol != null && !gamecontrol.HasLevel(id)) open = false;
        // Level 1 uses locked as its input, so once closed here it stays closed on later calls;
        // other ids are worked out afresh.
        if (id != 1 || !open) locked = !open;
        if (lockedimage != null)
        {
            lockedimage.sprite = open ? levelclearedsprite : lockedsprite;
            lockedimage.color = open ? ClearedTint : Color.white;
        }
        if (buttontext != null) buttontext.text = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void LoadLevel()
    {
        if (locked || gamecontrol == null) return;
        gamecontrol.StartLevel(id);
        deactivateCoin3d.LevelStarted(Host);
    }
}
