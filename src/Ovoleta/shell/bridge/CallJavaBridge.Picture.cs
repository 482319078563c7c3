/*
 * Turns the server's answer into the picture that OnGUI shows. TakePicture reads an address from
 * the reply and tries the cached file of that name, then the built-in one, then a download; a
 * random cached picture stands in when the request or the download fails. Every source goes
 * through TakeBytes, which alone sets preAdImage and myPictureName to a picture, and only after
 * the bytes have decoded. Click later uses the name and redirect_cache_id, so the three fields
 * must stay in step.
 */
using System.Collections;
using Engine;
using BrenvikWeb;

namespace Ovoleta.Shell;

// Where the picture comes from once the server has answered: the cache, the built-in pictures or a
// download, with cached pictures standing in when the server or the download fails.
public sealed partial class CallJavaBridge
{
    public const string BuiltInPrefix = "_BrenvikBasic/pp/";
    private const int MaxListed = 1001;

    private IEnumerator TakePicture(BVWeb request)
    {
        string folder = BVSave.createdirectories(Host, "prepostad");
        if (request.error != null)
        {
            Debug("Pread ----- Are Local Files avaiable?");
            // With no answer, only a picture of the requested orientation will do. If none loads,
            // the page is left: the app quits after a "postad", otherwise the level loads.
            if (TakeRandomCached(folder, requestedAdType))
                Debug("Pread ----- Are Local Files awayable? yes " + myPictureName);
            else
            {
                ClearPicture();
                if (prePostAd == "postad") App.Quit();
                else myloadLevel();
            }
            yield break;
        }

        var reply = request.textResult;
        if (!reply.Contains("http:/", StringComparison.Ordinal) && !reply.Contains("https:/", StringComparison.Ordinal))
            yield break; // no address: the page keeps its spinner until Back

        // Line breaks go first, since one at the end of the reply would otherwise become part of
        // the file name.
        var url = reply.Replace("\n", "", StringComparison.Ordinal).Replace("\r", "", StringComparison.Ordinal);
        var fileName = url[(url.LastIndexOf('/') + 1)..];
        // Null means the name is refused: the cache is then neither read nor written, but the
        // built-in picture and the download are still tried.
        var cachePath = BVSave.SafeFile(folder, fileName);
        if (cachePath == null) Log.Warning("Pread ----- picture name '" + Log.Cut(fileName) + "' is not fit for the cache; not cached");
        Debug("Pread ----- myPath exists?: " + Log.Cut(cachePath) + " filename: " + Log.Cut(fileName));

        // A cached file that does not decode fails in TakeBytes and falls through to the next
        // sources; a good download then replaces it.
        if (cachePath != null && File.Exists(cachePath) && TakeBytes(ReadFile(cachePath), fileName))
        {
            Debug("Pread ----- 3 Get Local File: " + myPictureName);
            yield break;
        }
        Debug("Pread ----- Prepostad found int Resources???? " + BuiltInPrefix + NameOf(fileName) + ".jpg");
        var builtIn = Resources.LoadBytes(BuiltInPrefix + fileName);
        if (builtIn != null && TakeBytes(builtIn, fileName))
        {
            Debug("Pread ----- Prepostad found in Resources: " + BuiltInPrefix + NameOf(fileName) + ".jpg");
            yield break;
        }

        Debug("Pread ----- File does NOT exist");
        var download = BVWeb.Instance(Host);
        download.retrieveBinary(url, form, 2, 7, true);
        while (!download.status) yield return null;
        // TakeBytes comes before the write, so bytes that are not a picture never reach the cache
        // from here.
        if (download.error == null && download.bytesResult != null && TakeBytes(download.bytesResult, fileName))
        {
            if (cachePath != null) BVSave.WriteReplacing(Host, cachePath, download.bytesResult);
            Debug("Pread ----- File loaded: " + myPictureName);
        }
        else
        {
            Debug("Pread ----- 1 Get Random Local File");
            if (TakeRandomCached(folder, null)) Debug("Pread ----- 2 Get Random Local File: " + myPictureName);
            else ClearPicture(); // the page keeps its spinner until Back
        }
        download.destroyInstance();
    }

    /// <summary>
    /// Shows a random cached house-ad picture: of the requested type ("p" or "l"), or of either type
    /// when <paramref name="type"/> is null. The cached name is sent along with a later click.
    /// </summary>
    private bool TakeRandomCached(string folder, string? type)
    {
        var names = CachedPictures(folder, type);
        // Each round either returns or removes one name, so the loop ends after at most as many
        // tries as there are names.
        while (names.Count > 0)
        {
            int pick = Random.Range(0, names.Count);
            var name = names[pick];
            if (TakeBytes(ReadFile(Path.Combine(folder, name)), name))
            {
                // TakeBytes has just set myPictureName, so it is not null here; the id is the file
                // name without ".jpg".
                redirect_cache_id = myPictureName!;
                return true;
            }
            names.RemoveAt(pick); // a damaged file is passed over, not shown
        }
        return false;
    }

    /// <summary>House-ad pictures of the cache folder in listing order, at most 1,001.</summary>
    public static List<string> CachedPictures(string folder, string? type)
    {
        var list = new List<string>();
        if (!Directory.Exists(folder)) return list;
        IEnumerable<string> files;
        // ToList runs the whole listing inside the try; a lazy one would throw later, in the loop.
        // An unreadable folder counts as empty.
        try { files = Directory.EnumerateFiles(folder).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToList(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return list; }
        foreach (var name in files)
        {
            if (!name.Contains("com.", StringComparison.Ordinal) || !name.Contains(".jpg", StringComparison.Ordinal)) continue;
            // "com.a_landscape.jpg" is of type "l" and "com.a.jpg" of type "p"; null skips
            // neither.
            bool landscape = name.Contains("_landscape", StringComparison.Ordinal);
            if (type == "l" && !landscape) continue;
            if (type == "p" && landscape) continue;
            list.Add(name);
            // Only accepted names count towards the limit, so other files in the folder don't use
            // it up.
            if (list.Count >= MaxListed) break;
        }
        return list;
    }

    private bool TakeBytes(byte[]? bytes, string fileName)
    {
        if (bytes == null) return false;
        var picture = new Texture(4, 4, fileName);
        if (!picture.LoadImage(bytes, Host.Images, out var refusal))
        {
            Log.Warning("Pread ----- '" + Log.Cut(fileName) + "' passed over: " + refusal);
            return false;
        }
        // Set only after decoding, so a refused file leaves the former picture and name as they
        // were.
        preAdImage = picture;
        myPictureName = NameOf(fileName);
        return true;
    }

    private byte[]? ReadFile(string path) => BVSave.ReadCachedFile(Host, path);

    private static string NameOf(string fileName) => fileName.Replace(".jpg", "", StringComparison.Ordinal);

    private void ClearPicture()
    {
        preAdImage = null;
        myPictureName = null;
        // Empty rather than null, because Click reads its Length.
        redirect_cache_id = "";
    }
}
