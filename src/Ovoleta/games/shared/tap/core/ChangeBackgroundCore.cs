using System.Globalization;
using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>
/// Chooses the picture of "_background" when the level starts: a random one, or the first whose level limit
/// reaches the app-wide "LEVEL". Nothing writes "LEVEL", so with the limits the first picture shows.
/// </summary>
public abstract class ChangeBackgroundCore<TCopy> : Component where TCopy : ITapCopy<TCopy>
{
    public Texture?[] backgroundPic = Array.Empty<Texture?>();
    public bool randomBackground = true;
    public int[] showThisBackgroundTillLevels = Array.Empty<int>();
    public string prefsStringKey = "LEVEL";
    public int playedLevel;

    protected override void Start()
    {
        playedLevel = Settings.GetInt(prefsStringKey, 0);
        var material = Find("_background")?.GetComponent<MeshRenderer>()?.sharedMaterial;
        if (material == null || backgroundPic.Length == 0) return;
        int index = Choice();
        if (index >= 0 && index < backgroundPic.Length && backgroundPic[index] is { } picture) material.mainTexture = picture;
    }

    /// <summary>The index of the picture to show; -1 keeps the material's own.</summary>
    public int Choice()
    {
        if (randomBackground) return Random.Range(0, backgroundPic.Length);
        if (showThisBackgroundTillLevels.Length == 0) return 0;
        for (int i = 0; i < showThisBackgroundTillLevels.Length; i++)
        {
            if (showThisBackgroundTillLevels[i] < playedLevel) continue;
            Log.Info("t=" + showThisBackgroundTillLevels[i].ToString(CultureInfo.InvariantCulture) + " // actualLevelPLayed = "
                + playedLevel.ToString(CultureInfo.InvariantCulture) + " // backgroundIndex=" + i.ToString(CultureInfo.InvariantCulture));
            return i;
        }
        return -1;
    }
}
