/*
 * Draws a small developer window and, on its Unlock button, writes progress into the stored
 * settings. OnGUI lays out the window and copies the edited values back into the public fields,
 * which Unlock then reads. The open or closed state and the window rectangle persist between
 * passes, and Start must fill the two text buffers before the fields are first drawn.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// A developer window that unlocks groups and levels, with random stars, and reloads the scene. It
/// changes a child's progress, so it shows only while the developer switch is on, whatever its own
/// switch says.
/// </summary>
public abstract class TestManagerCore<TCopy> : Component where TCopy : IEssentialsCopy
{
    public bool isEnabledTestTool = true;
    public int unlockGroupTill = 5;
    public int unlockLevelTill = 5;
    public bool setRandomStars = true;
    public bool removeAllSettings;
    public bool drawUnlockWindow;
    public Rect windowRect = new(0, 0, 0, 0);
    public string unlockGroupTillString = "";
    public string unlockLevelTillString = "";
    public int parsed;

    private readonly DevWindow _window = new();

    protected override void Start()
    {
        unlockGroupTillString = unlockGroupTill.ToString(CultureInfo.InvariantCulture);
        unlockLevelTillString = unlockLevelTill.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Opens groups 1 to <see cref="unlockGroupTill"/> with levels 1 to <see cref="unlockLevelTill"/> won and the next one open, then reloads the scene.</summary>
    public void Unlock()
    {
        drawUnlockWindow = false;
        // Wiping comes before the loops, as it would otherwise erase the unlocks just written.
        if (removeAllSettings) PrefsCore<TCopy>.DeleteAll(Settings);
        // A typed number above the group limit is cut to it; zero or less skips the loop and only
        // reloads the scene.
        int groups = Math.Min(unlockGroupTill, LevelManagerCore<TCopy>.MaxGroups);
        for (int g = 1; g <= groups; g++)
        {
            LevelManagerCore<TCopy>.UnlockGroup(Settings, g);
            // Runs one past the chosen level so that the next one opens: with 5, l goes from 1 to
            // 6.
            for (int l = 1; l <= unlockLevelTill + 1; l++)
            {
                LevelManagerCore<TCopy>.UnlockNextLevelInGroup(Settings, g, l);
                if (setRandomStars) LevelManagerCore<TCopy>.SetStars(Settings, g, l, Random.Range(0, 3));
            }
        }
        Scenes.LoadSceneAsync(Scenes.GetActiveScene().name);
    }

    protected override void OnGUI()
    {
        if (!isEnabledTestTool || !DeveloperSwitch.On(Host)) return;
        const float rowH = 30, wide = 260;
        // The open height is four 30-high rows, two 55-high buttons and an 8 gap, 238 in all; a
        // new row must be added here as well as below.
        var content = drawUnlockWindow ? new Vector2(wide, 4 * rowH + 2 * 55 + 8) : new Vector2(200, 55);
        var body = _window.Begin(Gui, Input, ref windowRect, "Unlock Groups & Levels", content);
        float y = body.y;
        if (drawUnlockWindow)
        {
            DevWindow.Label(Gui, new Rect(body.x, y, 150, rowH), "Unlock Group till: ");
            unlockGroupTill = parsed = DevWindow.NumberField(Gui, new Rect(body.x + 150, y, 100, rowH - 4), 0, unlockGroupTill, ref unlockGroupTillString);
            y += rowH;
            DevWindow.Label(Gui, new Rect(body.x, y, 150, rowH), "Unlock Level till: ");
            unlockLevelTill = parsed = DevWindow.NumberField(Gui, new Rect(body.x + 150, y, 100, rowH - 4), 1, unlockLevelTill, ref unlockLevelTillString);
            y += rowH;
            setRandomStars = DevWindow.Toggle(Gui, new Rect(body.x, y, wide, rowH), setRandomStars, "Set Random Stars");
            y += rowH;
            removeAllSettings = DevWindow.Toggle(Gui, new Rect(body.x, y, wide, rowH), removeAllSettings, "Remove all stored settings of this game");
            y += rowH;
            if (DevWindow.Button(Gui, new Rect(body.x, y, 200, 55), "Unlock")) Unlock();
            // Still advances after a click on Unlock, though that clears drawUnlockWindow, because
            // this pass was laid out as open.
            y += 55 + 8;
        }
        if (DevWindow.Button(Gui, new Rect(body.x, y, 200, 55), "Enable/Disable"))
        {
            drawUnlockWindow = !drawUnlockWindow;
            // Begin only ever enlarges the rectangle, so zero width and height let the next pass
            // fit the new content, while x and y keep the window in place.
            windowRect = windowRect with { width = 0, height = 0 };
        }
    }
}
