using Engine;

namespace Ovoleta.Hub;

/// <summary>A toy of the item list: its id, its picture in the collection and its sound there.</summary>
public sealed class clsItemsList
{
    public int ItemID;
    public Texture? ItemTexture;
    public AudioClip? Clip;
}
