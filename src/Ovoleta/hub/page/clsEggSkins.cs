using Engine;

namespace Ovoleta.Hub;

/// <summary>One skin of the skin page's eggs: its id and the picture put on the egg.</summary>
public sealed class clsEggSkins
{
    public int eggID;
    public Texture? texture;
    /// <summary>Carried with the skin; nothing reads it.</summary>
    public List<GameObject> Giftes = new();
}
