namespace Ovoleta.Hub;

/// <summary>Which tool of <see cref="TagAndLayerManager"/> the editor shows.</summary>
public enum PropertyType
{
    TagManagement = 0,
    LayerManagement = 1,
}
