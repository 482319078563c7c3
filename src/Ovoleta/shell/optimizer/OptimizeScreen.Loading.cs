using System.Collections;
using System.Numerics;
using Engine;

namespace Ovoleta.Shell;

// Preloading the next scene with its activation held back, and letting it appear at the new resolution.
public sealed partial class OptimizeScreen
{
    /// <summary>Starts loading build index <paramref name="level"/> (the active scene again when 0 or less) with activation held back.</summary>
    public void LoadLevel(int level)
    {
        levelNumber = level;
        if (Pending != null || isloading) return;
        App.backgroundLoadingPriority = LoadingPriority.Low;
        @async = StartLoad(level);
        App.backgroundLoadingPriority = LoadingPriority.Normal;
        @async.allowSceneActivation = false;
    }

    /// <summary>Applies the chosen resolution and lets the scene appear.</summary>
    public void LoadLevelAndOptimize(int level)
    {
        App.backgroundLoadingPriority = LoadingPriority.Normal;
        levelNumber = level;
        if (calculatedWidth == 0 && calculatedHeight == 0 && Global is { } g
            && g.newResolutionWidth != Screen.width && g.newResolutionHeight != Screen.height)
            (calculatedWidth, calculatedHeight) = (g.newResolutionWidth, g.newResolutionHeight);
        if (calculatedWidth == 0 && calculatedHeight == 0)
        {
            StartCoroutine(TenFrameWait(level));
            return;
        }
        GoOn();
    }

    private IEnumerator TenFrameWait(int level)
    {
        levelNumber = level;
        for (int i = 0; i < 10; i++) yield return null;
        if (calculatedWidth == 0 && calculatedHeight == 0) calculateOptimization();
        GoOn();
    }

    private void GoOn()
    {
        if (calculatedWidth >= 1 && calculatedHeight >= 1) StartCoroutine(Activate(calculatedWidth, calculatedHeight, saving: true));
        else if (Pending != null) StartCoroutine(Activate(Screen.width, Screen.height, saving: true));
        else if (!isloading)
        {
            isloading = true;
            StartLoad(levelNumber);
        }
    }

    private SceneLoad StartLoad(int level) =>
        level <= 0 ? Scenes.LoadSceneAsync(Scenes.GetActiveScene().name) : Scenes.LoadSceneAsync(level);

    /// <summary>
    /// Records and sets the resolution, then releases the held load a few frames later. A scene that
    /// only re-applies or restores a resolution when it wakes (<paramref name="loads"/> off) is already
    /// the one on screen: it starts no load, which would bring that same scene in again.
    /// </summary>
    private IEnumerator Activate(int width, int height, bool saving, bool loads = true)
    {
        App.backgroundLoadingPriority = LoadingPriority.Normal;
        if (loads && Pending == null)
        {
            showOptimize = true;
            yield return new WaitForEndOfFrame();
            if (!isloading)
            {
                isloading = true;
                @async = StartLoad(levelNumber);
            }
            if (@async != null) @async.allowSceneActivation = false;
        }
        yield return null;
        isloading = false;
        var g = Global;
        if (g != null)
        {
            if (saving)
            {
                g.newResolutionWidth = width;
                g.newResolutionHeight = height;
            }
            if (g.optimizeOriginalHeight == 0)
            {
                g.optimizeOriginalHeight = Screen.height;
                g.optimizeOriginalWidth = Screen.width;
            }
        }
        RemoveGUI = true;
        if (g != null && Find(loadingActivityIndicator.ObjectName)?.GetComponent<loadingActivityIndicator>() is { } indicator) indicator.timeOut = true;
        yield return null;
        yield return new WaitForEndOfFrame();
        if (debugShowSpeed) Log.Info("----------> calculateOptimization: Set screen resolution " + width + ", " + height + " " + Screen.width + ", " + Screen.height);
        if (AnyLevelOn) Screen.SetResolution(width, height, true);
        yield return new WaitForEndOfFrame();
        GUIwidth = width;
        GUIheight = height;
        if (@async != null) @async.allowSceneActivation = true;
    }

    protected override void OnGUI()
    {
        if (!showOptimize || RemoveGUI || loadImage == null) return;
        myProportion = MathF.Min(GUIheight / loadImage.height, GUIwidth / loadImage.width);
        FrameSpinner.Advance(ref rotAngle, ref savedTime, Time.realtimeSinceStartup);
        Gui.depth = optimizeScreenGUIDepth;
        float w = loadImage.width * myProportion / 5, h = loadImage.height * myProportion / 5;
        var rect = new Rect(GUIwidth / 2 - w / 2, GUIheight / 2 - h / 2, w, h);
        if (backgroundTexture != null) Gui.DrawTexture(rect, backgroundTexture);
        var before = Gui.matrix;
        Gui.RotateAroundPivot(rotAngle, new Vector2(GUIwidth / 2, GUIheight / 2));
        Gui.DrawTexture(rect, loadImage);
        Gui.matrix = before;
    }
}
