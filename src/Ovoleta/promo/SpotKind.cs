using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Promo;

/// <summary>
/// What differs between the app spot and the shop spot: the server's paths, the cache category, the
/// built-in pictures' folder and the global object's Android list, count and pictures.
/// </summary>
public sealed record SpotKind(string ListPath, string PicturesPath, string RedirectPath, string Category, string BuiltInPrefix,
    Func<GlobalVariables, List<string>> Ids, Func<GlobalVariables, List<Texture>> Pictures,
    Func<GlobalVariables, int> Count, Action<GlobalVariables, int, List<string>> Store)
{
    public static readonly SpotKind App = new("/android/ad/appspot/appspot_list.pl", "/android/ad/appspot/", "/android/ad/appspot/redirect.pl",
        "appspot", "_BrenvikBasic/as/", g => g.appSpotlistArrayAndroid, g => g.appSpotsImgAndroid, g => g.appSpotNumberAndroid,
        (g, n, ids) => (g.appSpotNumberAndroid, g.appSpotlistArrayAndroid) = (n, ids));

    public static readonly SpotKind Shop = new("/android/ad/shopspot/shopspot_list.pl", "/android/ad/shopspot/", "/android/ad/shopspot/redirect.pl",
        "shopspot", "_BrenvikBasic/sh/", g => g.shopSpotlistArrayAndroid, g => g.shopSpotsImgAndroid, g => g.shopSpotNumberAndroid,
        (g, n, ids) => (g.shopSpotNumberAndroid, g.shopSpotlistArrayAndroid) = (n, ids));

    /// <summary>
    /// The picture of <paramref name="fileName"/> from the cache folder of the kind, else the built-in
    /// pictures, else the server (written to the cache on success); null when none gives a PNG.
    /// </summary>
    public System.Collections.IEnumerator LoadPicture(EngineHost host, string fileName, WebForm form, Action<Texture?> done, float step = 0)
    {
        string folder = BVSave.createdirectories(host, Category);
        var file = BVSave.SafeFile(folder, fileName);
        if (file == null)
        {
            host.Log.Warning("Appspot: the picture name '" + Log.Cut(fileName) + "' is no plain name; skipped");
            done(null);
            yield break;
        }
        if (step > 0) yield return new WaitForSeconds(step);
        if (File.Exists(file))
        {
            // Through the cache's reader: a pipe or a device planted under the name would hold the app.
            var bytes = BVSave.ReadCachedFile(host, file);
            if (step > 0) yield return new WaitForSeconds(step);
            done(AppSpotList.Decode(host, bytes, fileName));
            yield break;
        }
        if (host.Resources.LoadBytes(BuiltInPrefix + fileName) is { } builtIn)
        {
            if (step > 0) yield return new WaitForSeconds(step);
            done(AppSpotList.Decode(host, builtIn, fileName));
            yield break;
        }
        var download = BrenvikWeb.BVWeb.Instance(host);
        download.retrieveBinary(MakerServers.AndroidUrl(host, PicturesPath) + Uri.EscapeDataString(fileName), form, 4, 15, true);
        while (!download.status) yield return null;
        Texture? picture = null;
        if (string.IsNullOrEmpty(download.error) && download.bytesResult != null)
        {
            var bytes = download.bytesResult;
            if (step > 0) yield return new WaitForSeconds(step);
            picture = AppSpotList.Decode(host, bytes, fileName);
            if (picture != null) BVSave.WriteReplacing(host, file, bytes);
        }
        download.destroyInstance();
        done(picture);
    }
}
