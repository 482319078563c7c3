using Engine;

namespace Ovoleta.Promo;

/// <summary>The star row of the star prompt: a tap on a star chooses that many stars and stores them.</summary>
public sealed class BVStars : Component
{
    /// <summary>The faint red of the stars above the chosen one.</summary>
    public static readonly Color Unchosen = Color.Rgb(255, 0, 0, 55);

    /// <summary>The five star pictures, left to right.</summary>
    public List<UiImage> starImages = new();
    public GameObject? buttonRate, buttonOK;
    /// <summary>The instruction shown until a star is chosen, and the thanks for one to five stars.</summary>
    public GameObject? instruction;
    public List<GameObject> thanks = new();

    /// <summary>Chooses <paramref name="star"/> + 1 stars (0 to 4, left to right).</summary>
    public void click(int star)
    {
        for (int i = 0; i < starImages.Count; i++) starImages[i].color = i > star ? Unchosen : Color.white;
        bool five = star == 4;
        buttonRate?.SetActive(five);
        buttonOK?.SetActive(!five);
        instruction?.SetActive(false);
        for (int i = 0; i < thanks.Count; i++) thanks[i].SetActive(i == star);
        Settings.SetInt(RateItAutomatic.StarsKey, star + 1);
    }
}
