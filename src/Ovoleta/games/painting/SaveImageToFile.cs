using System.Collections;
using Engine;

namespace Pelloq_MobilePaint_samples;

/// <summary>
/// Saves the painting, outline burnt in, as "Painting_N.png" into the app's pictures folder, with a copy in
/// the gallery, once the storage permission is granted; shows the "saved" notice for 3 s. F12 saves as well.
/// </summary>
public sealed class SaveImageToFile : Component
{
    public const string NumberKey = "ImageNumber";
    public Pelloq_MobilePaint.MobilePaint mobilePaint = null!;
    public Key screenshotKey = Key.F12;
    public GameObject? showObject;
    public string path = "";
    /// <summary>Where the gallery's copy goes: the user's pictures folder (none when null).</summary>
    public string? galleryFolder = Ovoleta.Shell.ScreenshotManager.GalleryFolder();
    private float _noticeUntil = -1;

    protected override void Update()
    {
        if (Input.GetKeyDown(screenshotKey)) Save();
        if (_noticeUntil >= 0 && Time.time >= _noticeUntil)
        {
            _noticeUntil = -1;
            showObject?.SetActive(false);
        }
    }

    public void Save() => StartCoroutine(SaveRoutine());

    private IEnumerator SaveRoutine()
    {
        yield return new WaitForEndOfFrame();
        string name = "Painting_" + Settings.GetInt(NumberKey);
        if (!Ovoleta.Shell.BVPermission.askPermission(Host, "WRITE_EXTERNAL_STORAGE")) yield break;
        var picture = mobilePaint.GetCanvasAsTexture();
        mobilePaint.textureNeedsUpdate = true;
        string file = Path.Combine(Host.App.persistentDataPath, "Pictures", name + ".png");
        try
        {
            file = Ovoleta.Shell.ScreenshotManager.SaveImage(Host, picture, name, "png", galleryFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed write is no saved picture: no number taken, no notice.
            Log.Warning("Painting not saved to " + file + ": " + e.Message);
            yield break;
        }
        path = file;
        Settings.SetInt(NumberKey, Settings.GetInt(NumberKey) + 1);
        Settings.Save();
        onSaveImage(file);
    }

    /// <summary>Shows the notice; the picture is already saved.</summary>
    public void onSaveImage(string savedPath)
    {
        Log.Info("Painting saved to " + savedPath);
        showObject?.SetActive(true);
        _noticeUntil = Time.time + 3;
    }
}
