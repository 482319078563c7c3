using System.Collections;
using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>
/// Copies the table's picture, half a second into each match, into the texture that its renderer's
/// material shows (the pause and end panels share that material). One texture is kept and filled
/// again at every match, so matches do not pile up pictures.
/// </summary>
public sealed class ScreenTexture : Component
{
    public const float GrabDelay = 0.5f;

    public Renderer? _renderer;
    public Texture? _tex2D;
    private Routine? _grab;

    protected override void Awake() => _renderer = GetComponent<Renderer>();

    public void Init()
    {
        if (Game.Instance == null || !isActiveAndEnabled) return;
        StopCoroutine(_grab);
        _grab = StartCoroutine(Grab());
    }

    private IEnumerator Grab()
    {
        yield return new WaitForSeconds(GrabDelay);
        var cam = GameTable.Instance?.hockeyTableCameraRenderTexture;
        if (cam?.targetTexture is not { } target) yield break;
        // The camera draws only for the frame of the copy: a pass a frame for a still picture would cost every frame.
        cam.enabled = true;
        RenderTexture.active = target;
        var texture = GetRenderTextureAs2D();
        RenderTexture.active = null;
        if (_renderer is MeshRenderer { sharedMaterial: { } material }) material.mainTexture = texture;
        yield return null;
        yield return null;
        cam.enabled = false;
    }

    /// <summary>The table's picture, into the one kept texture (made at the render texture's size on first use).</summary>
    public Texture GetRenderTextureAs2D()
    {
        var target = RenderTexture.active!;
        if (_tex2D == null || _tex2D.width != target.width || _tex2D.height != target.height)
            _tex2D = new Texture(target.width, target.height, "AirHockeyTablePicture");
        _tex2D.ReadPixels(new Rect(0, 0, target.width, target.height), 0, 0);
        return _tex2D;
    }
}
