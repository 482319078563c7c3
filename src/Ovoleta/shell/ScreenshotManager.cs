using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// The photo gallery of the desktop: a picture a game saves is written into the app's data folder
/// ("Pictures") and a copy goes into the user's pictures folder (XDG_PICTURES_DIR, else ~/Pictures).
/// </summary>
public static class ScreenshotManager
{
    public const string GalleryVariable = "XDG_PICTURES_DIR";

    /// <summary>The user's pictures folder by the environment; null when it names no absolute folder.</summary>
    public static string? GalleryFolder(Func<string, string?>? env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        if (env(GalleryVariable) is { Length: > 0 } pictures && Path.IsPathRooted(pictures)) return pictures;
        return env("HOME") is { Length: > 0 } home && Path.IsPathRooted(home) ? Path.Combine(home, "Pictures") : null;
    }

    /// <summary>
    /// Writes <paramref name="picture"/> as PNG to "<paramref name="fileName"/>.png" in the app's pictures
    /// folder and returns that file; an IO failure there is thrown, since nothing is saved. The copy into
    /// <paramref name="gallery"/> is a courtesy: when it fails it is logged and the picture stays saved.
    /// </summary>
    public static string SaveImage(EngineHost host, Texture picture, string fileName, string fileType, string? gallery)
    {
        if (fileType != "png") throw new ArgumentException("Only png pictures are saved, not " + fileType, nameof(fileType));
        string folder = Path.Combine(host.App.persistentDataPath, "Pictures");
        string file = Path.Combine(folder, fileName + "." + fileType);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(file, picture.EncodeToPNG(host.Images));
        if (string.IsNullOrEmpty(gallery)) return file;
        string copy = Path.Combine(gallery, Path.GetFileName(file));
        try
        {
            Directory.CreateDirectory(gallery);
            File.Copy(file, copy, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.Log.Warning("Picture not copied to the gallery " + copy + ": " + e.Message);
        }
        return file;
    }
}
