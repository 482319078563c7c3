using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>A framework button that opens a link; an empty link opens nothing.</summary>
public abstract class ButtonUrlCore<TCopy> : Component where TCopy : IEssentialsCopy
{
    public string url = "";

    public void ButtonAction(Vector3 touchPos)
    {
        if (url.Length > 0) App.OpenURL(url);
    }
}
