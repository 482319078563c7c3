using Engine;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>A listener of the tutorial hand's three messages that does nothing with them.</summary>
public sealed class HandTest : Component
{
    public void OnDownHandMessage() { }
    public void OnDragHandMessage() { }
    public void OnUpHandMessage() { }
}
