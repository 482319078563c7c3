using Engine;

namespace InApp_Vexlume;

/// <summary>The tutorial's picture of a special: it shows the picture of a name.</summary>
public sealed class HowToShowImage : Component
{
    public sealed record HowToElement(string name, Texture texture);

    public static HowToShowImage? instance;
    public List<HowToElement> howToElements = new();

    protected override void Awake() => instance = this;

    public void SetTexture(string findName)
    {
        var element = howToElements.FirstOrDefault(e => e.name == findName);
        if (element == null) return;
        if (GetComponent<MeshRenderer>()?.sharedMaterial is { } m) m.mainTexture = element.texture;
    }
}
