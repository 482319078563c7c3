/*
 * Exercises SaveImageToFile against real files under the test host's data path. Saver builds a
 * scene with a tiny painted canvas, a hidden notice and the saver itself, and points the gallery
 * at a folder beside the saver's own one. The tests then trigger a save, step a few frames, and
 * compare the files, the stored counter, the notice and the log. The last test needs no host,
 * because it feeds GalleryFolder a made-up environment lookup.
 */
using Engine;
using Engine.Headless;
using Ovoleta.Shell;
using Pelloq_MobilePaint;
using Pelloq_MobilePaint_samples;

namespace Ovoleta.Tests.Games.Casual.Painting;

/// <summary>Saving the painting headless: the names and the counter, a refused permission and a failed write.</summary>
public class SaveImageToFileTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. The scene is stepped once before the
    /// saver is looked up, and the gallery is redirected before any save can run.
    /// </summary>
    private static TestHost Saver(out SaveImageToFile saver)
    {
        var t = new TestHost(new SceneDefinition[] { new DelegateScene("Save", s =>
        {
            var paint = s.Create<MobilePaint>("Canvas Paint");
            paint.InitCanvas(8, 6);
            paint.paintColor = new Color32(10, 200, 30, 255);
            paint.DrawPoint(2, 1);
            var notice = s.Create("Saved");
            // The notice starts hidden, so finding it active later proves that a save showed it.
            notice.SetActive(false);
            var save = s.Create<SaveImageToFile>("Save Image");
            (save.mobilePaint, save.showObject) = (paint, notice);
        }) });
        t.Step();
        saver = t.Host.FindObjectOfType<SaveImageToFile>()!;
        saver.galleryFolder = Gallery(t);
        return t;
    }

    private static string Folder(TestHost t) => Path.Combine(t.Host.App.persistentDataPath, "Pictures");
    private static string Gallery(TestHost t) => Path.Combine(t.Host.App.persistentDataPath, "gallery");

    [Fact]
    public void Two_saves_write_Painting_0_and_Painting_1_with_the_picture_and_show_the_notice()
    {
        using var t = Saver(out var saver);
        saver.Save();
        t.Steps(2);
        Assert.True(saver.showObject!.activeSelf);
        // The counter holds the next number to use: 1 once Painting_0 is written.
        Assert.Equal(1, t.Host.Settings.GetInt(SaveImageToFile.NumberKey));
        // The second save comes from the key, held down for two frames. The exact file list below
        // would show a third picture if a held key saved again.
        t.Platform.PressKey(saver.screenshotKey);
        t.Steps(2);
        t.Platform.ReleaseKey(saver.screenshotKey);
        Assert.Equal(new[] { "Painting_0.png", "Painting_1.png" }, Directory.GetFiles(Folder(t)).Select(Path.GetFileName).Order());
        Assert.Equal(Path.Combine(Folder(t), "Painting_1.png"), saver.path);
        // The gallery holds the same pictures.
        Assert.Equal(File.ReadAllBytes(saver.path), File.ReadAllBytes(Path.Combine(Gallery(t), "Painting_1.png")));
        Assert.True(File.Exists(Path.Combine(Gallery(t), "Painting_0.png")));
        var picture = new Texture(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(saver.path), t.Host.Images));
        Assert.Equal((8, 6), (picture.width, picture.height));
        // Row 1 from the bottom of the canvas is row 4 from the top of the picture.
        Assert.Equal(Color.Rgb(10, 200, 30), picture.GetPixel(2, 4));
        // The same column one row from the top stays white, which rules out a picture written
        // upside down: row 1 of 6 from the bottom is 6 - 1 - 1 = 4 from the top.
        Assert.Equal(Color.white, picture.GetPixel(2, 1));
        t.Steps(200);
        Assert.False(saver.showObject.activeSelf);
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("unwritable")]
    public void A_save_that_is_refused_or_cannot_be_written_takes_no_number_and_shows_no_notice(string failure)
    {
        using var t = Saver(out var saver);
        if (failure == "refused") PhoneServices.For(t.Host).Permissions.UserAnswer = PermissionStatus.Denied;
        else File.WriteAllText(Folder(t), "a file where the folder should be");
        saver.Save();
        t.Steps(3);
        Assert.Equal(0, t.Host.Settings.GetInt(SaveImageToFile.NumberKey));
        Assert.False(saver.showObject!.activeSelf);
        Assert.Equal("", saver.path);
        // Directory.Exists is false for a plain file too, so this check holds in both cases.
        Assert.False(Directory.Exists(Folder(t)));
        Assert.False(Directory.Exists(Gallery(t)));
        // Only the failed write leaves a warning; a refused permission passes without one.
        Assert.Equal(failure == "unwritable", t.Host.Log.Recent.Any(l => l.Level == LogLevel.Warning && l.Text.StartsWith("Painting not saved to")));
        if (failure == "refused") Assert.Equal(new[] { "android.permission.WRITE_EXTERNAL_STORAGE" }, PhoneServices.For(t.Host).Permissions.Requests);
    }

    [Fact]
    public void A_gallery_that_cannot_take_the_copy_leaves_the_painting_saved_and_says_so()
    {
        using var t = Saver(out var saver);
        // The parent folder must exist before the blocking file can be written into it.
        Directory.CreateDirectory(t.Host.App.persistentDataPath);
        File.WriteAllText(Gallery(t), "a file where the gallery should be");
        saver.Save();
        t.Steps(2);
        Assert.True(File.Exists(Path.Combine(Folder(t), "Painting_0.png")));
        Assert.Equal(1, t.Host.Settings.GetInt(SaveImageToFile.NumberKey));
        Assert.True(saver.showObject!.activeSelf);
        Assert.Contains(t.Host.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Picture not copied to the gallery"));
    }

    /// <summary>
    /// A rooted path is taken as it is, a relative or absent one falls back to Pictures under HOME,
    /// and with neither set there is no gallery.
    /// </summary>
    [Theory]
    [InlineData("/x/pics", "/home/a", "/x/pics")]
    [InlineData("relative", "/home/a", "/home/a/Pictures")]
    [InlineData(null, "/home/a", "/home/a/Pictures")]
    [InlineData(null, null, null)]
    public void The_gallery_is_the_pictures_folder_the_environment_names(string? pictures, string? home, string? expected) =>
        Assert.Equal(expected, ScreenshotManager.GalleryFolder(name => name == ScreenshotManager.GalleryVariable ? pictures : name == "HOME" ? home : null));
}
