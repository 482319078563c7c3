using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>Hides a level's glow while its animated scale holds it at nothing, so that a closed glow costs no drawing.</summary>
public sealed class GlowScale : Component
{
    private UiImage? _image;

    protected override void Awake() => _image = GetComponent<UiImage>();

    protected override void LateUpdate()
    {
        if (_image != null) _image.enabled = transform.localScale.X > 0.01f;
    }
}
