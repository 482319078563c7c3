using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// An egg of the skin page: wears the skin dealt to its position, is gone once that skin has been
/// opened, and opens the scene "test" when it is tapped.
/// </summary>
public sealed class EggSelection : Component
{
    public const string SkinEggSceneName = "test";

    /// <summary>The egg's position on the page; once its skin is on, the skin's id.</summary>
    public int index;
    public LoadOvoleta? LSE;

    protected override void Start() => LoadEgg();

    public void LoadEgg()
    {
        int dealt = Settings.GetInt("SkinIndex-" + index + "SK", -1);
        var skin = dealt == -1 ? null : LSE?.Skins.Find(s => s.eggID == dealt);
        if (skin != null)
        {
            foreach (var r in gameObject.GetComponentsInChildren<MeshRenderer>())
                if (r.sharedMaterial != null) r.sharedMaterial.mainTexture = skin.texture;
            index = dealt;
        }
        if (Settings.GetInt("SkinIndex-" + index) == 1) Destroy(gameObject);
    }

    protected override void OnMouseDown()
    {
        Settings.SetInt("SkinIndex", index);
        Scenes.LoadSceneAsync(SkinEggSceneName);
        Settings.SetInt("SkinIndex-" + index, 1);
    }
}
