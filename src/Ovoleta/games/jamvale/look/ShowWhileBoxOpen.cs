using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>Shows its object's picture only while the surprise box is open.</summary>
public sealed class ShowWhileBoxOpen : Component
{
    protected override void LateUpdate()
    {
        if (gameObject.GetComponent<Renderer>() is { } r && r.enabled != MagicBoxSurprises.isOpened) r.enabled = MagicBoxSurprises.isOpened;
    }
}
