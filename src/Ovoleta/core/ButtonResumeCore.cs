using System.Globalization;
using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>The entry page's resume button: straight into the current level, past the level manager.</summary>
public abstract class ButtonResumeCore<TCopy> : Component where TCopy : IEssentialsCopy
{
    /// <summary>The one game scene every level plays; empty means a scene per level, named by its global number.</summary>
    public string onlyLoadThisScene = "Game";
    public string buttonLabel = "Resume";
    public bool activateTextTool;
    /// <summary>The button's world scale when it woke; its label grows and shrinks with it.</summary>
    public Vector3 initScaleSize;

    protected override void Awake() => initScaleSize = transform.lossyScale;

    /// <summary>The scene the button starts now.</summary>
    public string TargetScene()
    {
        if (onlyLoadThisScene.Length > 0) return onlyLoadThisScene;
        int group = LevelManagerCore<TCopy>.GetCurrentGroup(Settings);
        int level = LevelManagerCore<TCopy>.GetCurrentLevelInCurrentGroup(Settings);
        return LevelManagerCore<TCopy>.GetGlobalLevelNumber(Settings, group, level).ToString(CultureInfo.InvariantCulture);
    }

    public void ButtonAction(Vector3 touchPos)
    {
        if (Scenes.IsLoading) return;
        // A copy whose game resumes by a switch sets it, saved, before the game's scene loads.
        if (TCopy.Profile.ResumeWritesKey is { } key)
        {
            Settings.SetInt(key, 1);
            Settings.Save();
        }
        PageObjects.LoadScene(Host, TargetScene(), "Resume button");
    }

    protected override void LateUpdate()
    {
        if (!activateTextTool || initScaleSize.Y == 0) return;
        float f = transform.lossyScale.Y / initScaleSize.Y;
        if (f <= 0.5f) return;
        var text = FrameworkLabel<TCopy>.Renderer();
        text?.AddLabel(TextAnchor.MiddleCenter, (int)(text.fontSize * f), text.color, buttonLabel, new Vector2(transform.position.X, transform.position.Y));
    }
}
