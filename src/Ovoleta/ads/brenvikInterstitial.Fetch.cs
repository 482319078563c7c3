/*
 * Fetches the interstitial's name and picture addresses from the server and fills ImageLandscape
 * and ImagePortrait. getIntersticials waits for the global settings, checks the reply, then runs
 * TakePicture for each orientation needed, one after the other. isReady stays empty until a
 * picture has decoded and then holds its name. A refused reply or name ends the coroutine early
 * with isReady still empty.
 */
using System.Collections;
using BrenvikWeb;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Ads;

// The fetch: the server names a picture; each orientation's picture comes from the cache, the
// built-in pictures or a download, in that order.
public sealed partial class brenvikInterstitial
{
    /// <summary>Reply parts are separated by the section sign.</summary>
    public const char ReplySeparator = '\u00A7';

    public IEnumerator getIntersticials()
    {
        isReady = "";
        // Waits frame by frame, since the form below is built from the query and needs it filled.
        while (GlobalVariables.Of(Host) is not { } g || g.global_app_name.Length == 0 || g.global_app_query.Length == 0)
            yield return null;
        var form = Form(GlobalVariables.Of(Host)!.global_app_query);
        if (name.Contains("IOS Premium", StringComparison.Ordinal) || name.Contains("WP Premium", StringComparison.Ordinal)
            || name.Contains("Android Premium", StringComparison.Ordinal))
            form.AddField("spottype", "p");
        form.AddField("pl", "y");

        var request = BVWeb.Instance(Host);
        // The reply names a picture and is never itself an address to follow.
        DontDestroyOnLoad(request.gameObject);
        request.retrieveText(myInterstitialUrl, form, noRedirect: true, 2, 5);
        while (!request.status) yield return null;
        if (!string.IsNullOrEmpty(request.error))
        {
            Debug("BVInt ----------- no picture from the server: " + request.error);
            request.destroyInstance();
            yield break;
        }
        // Part 0 is the name, part 2 the portrait address and part 4 the landscape address; parts
        // 1 and 3 are not read, and extra parts are accepted. The text must be taken before the
        // request is destroyed.
        var parts = request.textResult.Split(ReplySeparator);
        request.destroyInstance();
        if (parts.Length < 5)
        {
            Log.Warning("BVInt ----------- the server's reply has " + parts.Length + " parts, not 5; no own interstitial for now");
            yield break;
        }
        string pictureName = parts[0].Trim();
        string folder = BVSave.createdirectories(Host, "interstitial");
        // The name becomes two file names in the cache: a name that could lead out of the folder is
        // refused; one that is merely unfit for a file name is shown without being cached.
        if (!IsPlainName(pictureName))
        {
            Log.Warning("BVInt ----------- picture name '" + Log.Cut(pictureName) + "' is no plain file name; not used");
            yield break;
        }
        string portraitUrl = parts[2].Trim(), landscapeUrl = parts[4].Trim();

        // With autorotation both blocks run; otherwise only the one that matches the screen at
        // this moment.
        if (autoRotateScreenOrientation || ScreenLandscape())
        {
            orientation = "Landscape";
            var picture = new PictureResult();
            // The form goes along with the download too, including the fields added above.
            yield return TakePicture(folder, pictureName, "_landscape.jpg", landscapeUrl, form, "L ", picture);
            if (picture.Texture != null)
            {
                ImageLandscape = picture.Texture;
                // One decoded picture is enough to set isReady; if the other orientation fails,
                // this name stays.
                isReady = pictureName;
            }
        }
        if (autoRotateScreenOrientation || ScreenPortrait())
        {
            orientation = "Portrait";
            var picture = new PictureResult();
            yield return TakePicture(folder, pictureName, ".jpg", portraitUrl, form, "", picture);
            if (picture.Texture != null)
            {
                ImagePortrait = picture.Texture;
                isReady = pictureName;
            }
        }
        // Having both pictures turns autorotation on, so a later fetch asks for both whichever way
        // the screen is held.
        if (ImagePortrait != null && ImageLandscape != null)
        {
            orientation = "Autorotate";
            autoRotateScreenOrientation = true;
        }
    }

    /// <summary>
    /// An iterator can have no ref or out parameter, so TakePicture hands its picture back in this
    /// object; a null Texture afterwards means that no source gave one.
    /// </summary>
    private sealed class PictureResult
    {
        public Texture? Texture;
    }

    private IEnumerator TakePicture(string folder, string pictureName, string suffix, string url, WebForm form, string tag, PictureResult result)
    {
        // For the name "star" the files are "star_landscape.jpg" and "star.jpg"; the cache and the
        // built-in pictures use the same file name.
        string fileName = pictureName + suffix;
        // A null path only switches the cache off, for reading and for writing; the other two
        // sources are still tried.
        string? file = BVSave.SafeFile(folder, fileName);
        if (file != null && File.Exists(file) && ReadFile(file) is { } cached)
        {
            Debug("BVInt ----------- " + tag + "intern image 2 :" + cached.Length);
            result.Texture = Decode(cached, fileName);
            // Bytes that do not decode fall through to the next source, so a damaged cache file
            // does not block the picture.
            if (result.Texture != null) yield break;
        }
        Debug("BVInt -----------  found int Resources???? " + BuiltInPrefix + fileName);
        var builtIn = Resources.LoadBytes(BuiltInPrefix + fileName);
        if (builtIn != null)
        {
            Debug("BVInt -----------  found in Resources: " + BuiltInPrefix + fileName);
            result.Texture = Decode(builtIn, fileName);
            if (result.Texture != null) yield break;
        }
        // Checked only when a download is needed: a relative or empty address, or a scheme other
        // than http and https, ends here with a warning.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("BVInt ----------- the picture address '" + Log.Cut(url) + "' is no web address; " + Log.Cut(fileName) + " not loaded");
            yield break;
        }
        var download = BVWeb.Instance(Host);
        download.retrieveBinary(url, form, 4, 15, true);
        while (!download.status) yield return null;
        if (string.IsNullOrEmpty(download.error) && download.bytesResult is { } bytes)
        {
            result.Texture = Decode(bytes, fileName);
            // Only a picture that decodes is kept, so that a broken download is not read back every run.
            if (result.Texture != null && file != null) BVSave.WriteReplacing(Host, file, bytes);
            Debug("BVInt ----------- " + tag + "download image 2 :" + download.textResult + " lenght: " + bytes.Length);
        }
        else Debug("BVInt ----------- " + fileName + " could not be downloaded: " + download.error);
        // Reached after success and failure alike, once the bytes and the error text have been
        // used.
        download.destroyInstance();
    }

    private Texture? Decode(byte[] bytes, string fileName)
    {
        var picture = new Texture(4, 4, fileName);
        if (picture.LoadImage(bytes, Host.Images, out var refusal)) return picture;
        // A refusal is logged and returned as null, which TakePicture reads as a sign to go on or
        // give up.
        Log.Warning("BVInt ----------- '" + Log.Cut(fileName) + "' passed over: " + refusal);
        return null;
    }

    private byte[]? ReadFile(string path) => BVSave.ReadCachedFile(Host, path);

    /// <summary>
    /// "star" passes, while "a/b", ".." and "a..b" do not. Other unusual characters pass here and
    /// are left to SafeFile.
    /// </summary>
    private static bool IsPlainName(string pictureName) =>
        pictureName.Length > 0 && pictureName != "." && pictureName != ".."
        && !pictureName.Contains('/') && !pictureName.Contains('\\') && !pictureName.Contains("..", StringComparison.Ordinal);

    private static WebForm Form(string query)
    {
        var form = new WebForm();
        AppQuery.AddToForm(query, form);
        return form;
    }
}
