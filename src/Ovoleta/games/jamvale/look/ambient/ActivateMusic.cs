using System.Collections;
using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>Keeps its sound enabled exactly while the app's sounds are on.</summary>
public sealed class ActivateMusic : Component
{
    protected override void Update()
    {
        if (gameObject.GetComponent<AudioSource>() is not { } source) return;
        bool on = Settings.GetInt(Block.SoundsActiveKey, 1) == 1;
        if (source.enabled != on) source.enabled = on;
    }
}
