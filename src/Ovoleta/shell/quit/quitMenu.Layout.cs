using Engine;

namespace Ovoleta.Shell;

// Where the pictures go: a size factor per orientation, shrunk on physically large screens, and one
// of nine anchors with margins. One picture unit is imageSize * myProportion screen pixels.
public sealed partial class quitMenu
{
    /// <summary>Picture size factor for a landscape and for a portrait screen.</summary>
    public float imageSizeLandscape = 1, imageSizePortrait = 1;
    public float imageSize, imageSizeX, imageSizeY;

    /// <summary>The dialog's reduction by screen diagonal, row by row of <see cref="AnchoredPicture.DiagonalBounds"/>.</summary>
    public static readonly float[] SizeReductions = { 2.5f, 2.2f, 2f, 1.9f, 1.8f, 1.7f, 1.5f };

    private void Layout() => Layout(Screen.width, Screen.height, Screen.dpi, App.isEditor);

    /// <summary>The layout for a screen of that size and density, measured on the dialog picture.</summary>
    internal void Layout(int width, int height, float dpi, bool inEditor)
    {
        if (imageBackground == null) return;
        TakeScreen(width, height);
        imageSize = Fitted(width > height ? imageSizeLandscape : imageSizePortrait, width, height, dpi, inEditor, SizeReductions);
        myProportion = MathF.Min(height / (float)imageBackground.height, width / (float)imageBackground.width);
        imageSizeX = imageSize * imageBackground.width * 0.5f;
        imageSizeY = imageSize * imageBackground.height * 0.5f;
        PlaceCorner(imageSizeX, imageSizeY, myProportion, width, height);
    }

    /// <summary>What the size factor is divided by on a screen of that diagonal: tablets get smaller pictures.</summary>
    public static float SizeReduction(float diagonalMillimetres) => Reduction(diagonalMillimetres, SizeReductions);
}
