namespace Ovoleta.Hub;

/// <summary>One game of the ordered game list: its scene and whether stepping to it starts it at once.</summary>
public sealed class clsGameOrder
{
    public string SceneName = "";
    public bool isSetFalg;

    public clsGameOrder() { }

    public clsGameOrder(string sceneName, bool startAtOnce)
    {
        SceneName = sceneName;
        isSetFalg = startAtOnce;
    }
}
