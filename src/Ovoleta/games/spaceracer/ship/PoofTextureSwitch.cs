/*
 * Swaps the crash puff's picture by index, on the material and on the particle burst beside it,
 * whichever of them exist.
 */
using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>Picks the picture of the crash puff.</summary>
public sealed class PoofTextureSwitch : Component
{
    public Texture[] PoofTextures = Array.Empty<Texture>();
    public int ID;
    public Material? poofmat;

    public void SetTexture(int id)
    {
        // An index outside the array changes nothing.
        if (poofmat != null && id >= 0 && id < PoofTextures.Length) poofmat.mainTexture = PoofTextures[id];
        if (GetComponent<ParticleBurst>() is { } burst && id >= 0 && id < PoofTextures.Length) burst.texture = PoofTextures[id];
    }
}
