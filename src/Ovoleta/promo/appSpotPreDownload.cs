using System.Collections;
using BrenvikWeb;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Promo;

/// <summary>
/// A promotion spot's start-up download, persistent from the first scene: once per run it fetches the
/// list of what to promote and every picture of it (from the media cache, the built-in pictures or the
/// server) and leaves list and pictures in the global object, so that an icon shows without waiting.
/// </summary>
public abstract class SpotPreDownload : Component
{
    public const string DebugPrefix = "Appspot Predownload: ";

    public List<string> listArray = new();
    public string myPictureName = "";
    public bool active = true;
    public bool premiumApp;
    public bool debugOn;

    protected abstract SpotKind Kind { get; }

    protected override void Awake()
    {
        if (Host.FindObjectsOfType<SpotPreDownload>().Any(other => other != this && other.GetType() == GetType()))
        {
            Destroy(gameObject);
            return;
        }
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        var global = GlobalVariables.Of(Host);
        premiumApp = global?.premiumApp ?? false;
        if (premiumApp) active = false;
        if (active) StartCoroutine(startWork());
    }

    /// <summary>The list request's form: the app query's pairs, then "pl" and "version".</summary>
    public WebForm ListForm()
    {
        var form = new WebForm();
        var global = GlobalVariables.Of(Host);
        if (global != null) AppQuery.AddToForm(global.global_app_query, form);
        form.AddField("pl", "y");
        form.AddField("version", "2");
        return form;
    }

    public IEnumerator startWork()
    {
        var form = ListForm();
        yield return new WaitForSeconds(2);
        var global = GlobalVariables.Of(Host);
        var request = BVWeb.Instance(Host);
        request.retrieveText(MakerServers.AndroidUrl(Host, Kind.ListPath), form, 4, 10);
        while (!request.status) yield return null;
        if (string.IsNullOrEmpty(request.error) && AppSpotList.TryParse(request.textResult, out int count, out var ids))
        {
            // The icon draws from the first ids only: the pictures of the others would be fetched and
            // cached for nothing, and a long list would keep the download going for minutes.
            if (ids.Count > AppSpotList.IdsShown)
            {
                Log.Warning(DebugPrefix + $"the list holds {ids.Count} ids, of which only the first {AppSpotList.IdsShown} can show; the rest are left out");
                ids.RemoveRange(AppSpotList.IdsShown, ids.Count - AppSpotList.IdsShown);
            }
            listArray = ids;
            if (global != null) Kind.Store(global, count, new List<string>(ids));
        }
        else if (!string.IsNullOrEmpty(request.error)) Debug("Get Icon List - Error: " + request.error);
        else Log.Warning(DebugPrefix + "the list reply '" + Log.Cut(request.textResult) + "' is no count followed by ids; no list");
        request.destroyInstance();

        // One line for the reply, however many of its ids are bad.
        var unsafeIds = listArray.Where(id => !AppSpotList.SafeId(id)).ToList();
        if (unsafeIds.Count > 0)
            Log.Warning(DebugPrefix + $"{unsafeIds.Count} of the list's ids are no plain names (the first is '{Log.Cut(unsafeIds[0])}'); skipped");
        foreach (var id in listArray)
        {
            myPictureName = id + ".png";
            Texture? picture = null;
            if (AppSpotList.SafeId(id)) yield return Kind.LoadPicture(Host, myPictureName, form, p => picture = p);
            // One entry per id, in the list's order; an empty one where the picture failed.
            if (global != null) Kind.Pictures(global).Add(picture!);
        }
    }

    private void Debug(string line)
    {
        if (debugOn) Log.Info(DebugPrefix + line);
    }
}

/// <summary>The app spot's start-up download.</summary>
public sealed class appSpotPreDownload : SpotPreDownload
{
    public const string ObjectName = "App Spot Pre Download";
    protected override SpotKind Kind => SpotKind.App;
}

/// <summary>The shop spot's start-up download; its pictures lie in the data folder itself.</summary>
public sealed class shopSpotPreDownload : SpotPreDownload
{
    public const string ObjectName = "Shop Spot Pre Download";
    protected override SpotKind Kind => SpotKind.Shop;
}

/// <summary>The promotion list reply and its pictures, shared by the app spot and the shop spot.</summary>
public static class AppSpotList
{
    /// <summary>How many ids of a list an icon can ever draw from (the weighted list's places).</summary>
    public const int IdsShown = 10;

    /// <summary>The largest picture file taken, in bytes.</summary>
    public const int MaxPictureBytes = 1 << 20;
    private static readonly byte[] PngSignature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    /// <summary>"n,id,id,...": the count and the ids; false for a reply that does not begin with a decimal count and ",".</summary>
    public static bool TryParse(string reply, out int count, out List<string> ids)
    {
        ids = new List<string>();
        count = 0;
        int comma = reply.IndexOf(',');
        if (comma <= 0 || !int.TryParse(reply.AsSpan(0, comma), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out count))
            return false;
        ids = reply[(comma + 1)..].Split(',').Select(s => s.Trim()).ToList();
        return true;
    }

    /// <summary>An id that may name a file and a part of an address: letters, digits, ".", "-" and "_".</summary>
    public static bool SafeId(string id) =>
        id.Length is > 0 and <= 100 && id != "." && id != ".." && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_');

    /// <summary>A fresh picture from PNG bytes of a bounded size, or null (with a log line) for anything else.</summary>
    public static Texture? Decode(EngineHost host, byte[]? bytes, string name)
    {
        if (bytes == null) return null;
        if (bytes.Length > MaxPictureBytes || bytes.Length < PngSignature.Length || !bytes.AsSpan(0, PngSignature.Length).SequenceEqual(PngSignature))
        {
            host.Log.Warning($"Appspot: the picture {Log.Cut(name)} is no PNG of at most {MaxPictureBytes} bytes; not shown");
            return null;
        }
        var picture = new Texture(128, 128, name);
        if (picture.LoadImage(bytes, host.Images, out var refusal)) return picture;
        host.Log.Warning($"Appspot: the picture {Log.Cut(name)} was not decoded: {refusal}");
        return null;
    }
}
