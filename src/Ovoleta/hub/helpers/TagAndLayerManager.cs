using Engine;

namespace Ovoleta.Hub;

/// <summary>An editor tool that finds the scene's objects by tag or by layer and retags or moves them to another layer.</summary>
public sealed class TagAndLayerManager : Component
{
    private static readonly string[] BuiltInLayers = { "Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI" };

    public PropertyType propertyType;
    public string findTagName = "", tagName = "", newTagName = "";
    public List<GameObject> objectsWithTag = new();
    public int findLayers, newLayer;
    public string findLayerName = "", newLayerName = "";
    public int findLayerNumber, newLayerNumber;
    public List<GameObject> objectsWithLayer = new();

    /// <summary>Finds the active objects tagged <see cref="findTagName"/>.</summary>
    public void FindTagObjectsButton()
    {
        objectsWithTag.Clear();
        tagName = findTagName;
        objectsWithTag.AddRange(Host.FindGameObjectsWithTag(tagName));
    }

    public void ChangeTagButton()
    {
        foreach (var go in objectsWithTag) go.tag = newTagName;
    }

    public void ClearListData()
    {
        objectsWithTag.Clear();
        objectsWithLayer.Clear();
    }

    public void FindLayerObjectsButton()
    {
        objectsWithLayer.Clear();
        findLayerNumber = LayerOf(findLayers);
        findLayerName = LayerName(findLayerNumber);
        FindLayerObjects(findLayerNumber);
        findLayers = 0;
    }

    /// <summary>Adds every active object on that layer.</summary>
    public void FindLayerObjects(int layer) =>
        objectsWithLayer.AddRange(Host.AllObjects().Where(go => go.activeInHierarchy && go.layer == layer));

    public void ChangeLayerButton()
    {
        newLayerNumber = LayerOf(newLayer);
        newLayerName = LayerName(newLayerNumber);
        newLayer = 0;
        foreach (var go in objectsWithLayer) go.layer = newLayerNumber;
    }

    /// <summary>The highest set bit of a layer mask, 0 for a mask of 0 or below.</summary>
    public static int LayerOf(int mask)
    {
        if (mask <= 0) return 0;
        int layer = 0;
        while ((mask >>= 1) != 0) layer++;
        return layer;
    }

    public static string LayerName(int layer) => layer >= 0 && layer < BuiltInLayers.Length ? BuiltInLayers[layer] : "";
}
