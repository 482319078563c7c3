using Engine;

namespace Ovoleta.Hub;

/// <summary>Data an egg carries in the scene; nothing reads it.</summary>
public sealed class Egg : Component
{
    public string sceneName = "";
    public int id;
    public bool isMiniGame = true;
}
