using Engine;

namespace Ovoleta.Essentials;

/// <summary>A tap anywhere on a finish page, after a short moment, or Back, leads to <see cref="target"/> (a game's level pages).</summary>
public sealed class FinishPageTap : Component, Shell.ITapAnywhere
{
    public const float Ready = 0.8f;

    public string target = "";

    private bool _left;
    private float _shownAt;

    protected override void Start() => _shownAt = Time.time;

    protected override void Update()
    {
        if (_left || Time.time - _shownAt < Ready) return;
        if (!Input.GetMouseButtonUp(0) && !Input.GetKeyDown(Key.Escape)) return;
        _left = true;
        if (Scenes.IndexOf(target) >= 0) Scenes.LoadSceneAsync(target);
        else Log.Warning($"Finish page: the scene '{target}' is not built");
    }
}
