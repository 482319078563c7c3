using Engine;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// Chooses the picture of "_background" when the level starts: a random one, or the first whose level
/// threshold reaches the stored level.
/// </summary>
public sealed class changeBackground : Component
{
    public List<Texture?> backgroundPic = new();
    public bool randomBackground = true;
    public List<int> showThisBackgroundTillLevels = new();
    public string storedLevelKey = "LEVEL";
    public int playedLevel;

    protected override void Start()
    {
        playedLevel = GamePrefs.GetInt(Settings, storedLevelKey);
        var material = Find("_background")?.GetComponent<MeshRenderer>()?.sharedMaterial;
        if (material == null || backgroundPic.Count == 0) return;
        int index = Choice();
        if (index >= 0 && index < backgroundPic.Count && backgroundPic[index] is { } picture) material.mainTexture = picture;
    }

    /// <summary>The index of the picture to show; -1 keeps the scene's own.</summary>
    public int Choice()
    {
        if (randomBackground) return Random.Range(0, backgroundPic.Count);
        if (showThisBackgroundTillLevels.Count == 0) return 0;
        for (int i = 0; i < showThisBackgroundTillLevels.Count; i++)
        {
            if (showThisBackgroundTillLevels[i] < playedLevel) continue;
            Log.Info("t=" + showThisBackgroundTillLevels[i].ToString(System.Globalization.CultureInfo.InvariantCulture)
                + " // actualLevelPLayed = " + playedLevel.ToString(System.Globalization.CultureInfo.InvariantCulture)
                + " // backgroundIndex=" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return i;
        }
        return -1;
    }
}
