using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// A developer window that makes the level-completed popup with chosen values, won or lost: the
/// reference use of the level-end contract. A popup stores stars and unlocks, so the window shows only
/// while the developer switch is on.
/// </summary>
public abstract class TestValuesCore<TCopy> : Component where TCopy : IEssentialsCopy
{
    public ObjectTemplate? levelCompletedTemplate;
    public Texture? backgroundTex2D;
    public int stars = 2;
    public int score = 387;
    public float secondsCountPoints = 3.0f;
    public bool hasNewRecord;
    public Rect windowRect = new(0, 0, 170, 100);
    public GameObject? levelCompletedObject;

    private readonly DevWindow _window = new();

    /// <summary>Removes the popup made last, at once, and makes a new one with the values, kept in range.</summary>
    public void Create(bool success)
    {
        Delete();
        stars = Math.Clamp(stars, 0, 3);
        score = Math.Max(0, score);
        secondsCountPoints = Math.Clamp(secondsCountPoints, 0.1f, 25f);
        LevelCompletedCore<TCopy>.backgroundTexture = backgroundTex2D;
        LevelCompletedCore<TCopy>.stars = stars;
        LevelCompletedCore<TCopy>.score = score;
        LevelCompletedCore<TCopy>.secondsCountPoints = secondsCountPoints;
        LevelCompletedCore<TCopy>.hasNewRecord = hasNewRecord;
        LevelCompletedCore<TCopy>.success = success;
        if (levelCompletedTemplate != null) levelCompletedObject = Instantiate(levelCompletedTemplate);
    }

    public void Delete()
    {
        if (levelCompletedObject == null) return;
        Host.DestroyImmediate(levelCompletedObject);
        levelCompletedObject = null;
    }

    protected override void OnGUI()
    {
        if (!DeveloperSwitch.On(Host)) return;
        var body = _window.Begin(Gui, Input, ref windowRect, "Level Completed", new Vector2(2 * 155 + 6, 55));
        if (DevWindow.Button(Gui, new Rect(body.x, body.y, 155, 55), "Create Level Success")) Create(true);
        if (DevWindow.Button(Gui, new Rect(body.x + 161, body.y, 155, 55), "Create Level Fail")) Create(false);
    }
}
