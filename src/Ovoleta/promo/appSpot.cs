using System.Collections;
using System.Globalization;
using System.Numerics;
using BrenvikWeb;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Promo;

/// <summary>
/// The app-spot icon on "App Spot Android": one of the maker's other apps, picked with falling weights
/// from the promotion list, grows in at its anchor place, pulses gently and is replaced every reload
/// interval; a tap turns a spinner and opens the store page that the promotion server names.
/// </summary>
public sealed class appSpot : AnchoredPicture
{
    public const string ObjectName = "App Spot Android";
    public const string DefaultIconUrl = "/android/ad/appspot/";

    public string myIconList = "/android/ad/appspot/appspot_list.pl";
    public string myIconUrl = DefaultIconUrl;
    public string myRedirectURL = "/android/ad/appspot/redirect.pl";
    public List<string> listArray = new();
    public List<string>? listArrayPrioClean;
    public int appSpotnumber;
    public string myPictureName = "";
    public Texture? tempImage;
    public bool appSpotActive, appSpotShow;
    public float waitTimeNextReload = 300;
    public float timerForReload;
    public bool DeactivateOnFamilyApp;
    public bool premiumApp;
    public GlobalVariables? premiumCheck;
    public bool debugOn;

    // Size and drawing.
    public float iconSize = 16;
    public GuiStyle myGuiStyle = GuiStyle.Transparent;
    public int setToFront = -1000000;
    public Rect rectIcon;
    public float rectIconSize, rectIconX, rectIconY;

    // Pulse and grow-in.
    public bool IconPulseON = true;
    public float IconPulseSize = 2.0f, PulseChangeTime = 0.05f;
    public int growPerFrame = 1;
    public float iconGrow, myPulseTime;
    public bool minusState;
    public bool IconGrowLoadON = true;
    public float IconGrowLoad;
    /// <summary>Growth of the grow-in, pixels of the drawn square per second.</summary>
    public const float GrowSpeed = 350;

    // Tap and spinner.
    public bool loading;
    public float deltaTimeStamp;
    public Texture? loadImage, backgroundTexture;
    public float rotAngle, savedTime;
    /// <summary>Game seconds the spinner turns at most after a tap.</summary>
    public const float SpinnerLimit = 5;

    private static readonly Matrix3x2 QuarterScale = Matrix3x2.CreateScale(0.25f);

    protected override void Awake()
    {
        var global = GlobalVariables.Of(Host);
        if (name.Contains("Android", StringComparison.Ordinal) && global != null)
        {
            listArray = new List<string>(global.appSpotlistArrayAndroid);
            appSpotnumber = global.appSpotNumberAndroid;
        }
        appSpotActive = global != null && name.Contains("Android", StringComparison.Ordinal);
    }

    protected override void Start()
    {
        var global = GlobalVariables.Of(Host);
        if (global == null) { appSpotActive = false; return; }
        if (global.familyApp && DeactivateOnFamilyApp) gameObject.SetActive(false);
        premiumCheck = global;
        premiumApp = global.premiumApp;
        if (premiumApp) appSpotActive = false;
        Debug("Active = " + appSpotActive);
        if (!appSpotActive) return;
        timerForReload = Time.realtimeSinceStartup;
        StartCoroutine(createIconList());
    }

    /// <summary>The weighted list: the first id ten times, the second nine times, down to the tenth once.</summary>
    public static List<string> Weighted(IReadOnlyList<string> ids)
    {
        var list = new List<string>();
        for (int k = 0; k < Math.Min(10, ids.Count); k++)
            for (int n = 0; n < 10 - k; n++) list.Add(ids[k]);
        return list;
    }

    private bool Premium() => name.Contains("Android Premium", StringComparison.Ordinal) || name.Contains("IOS Premium", StringComparison.Ordinal)
        || name.Contains("WP Premium", StringComparison.Ordinal);

    /// <summary>The list and redirect requests' form: the app query's pairs, "spottype" for a premium object, then "pl".</summary>
    private WebForm BaseForm()
    {
        var form = new WebForm();
        var global = GlobalVariables.Of(Host);
        if (global != null) AppQuery.AddToForm(global.global_app_query, form);
        if (Premium()) form.AddField("spottype", "p");
        form.AddField("pl", "y");
        return form;
    }

    /// <summary>Picks one id and loads its picture: from the start-up download, the cache, the built-in pictures or the server.</summary>
    public IEnumerator createIconList()
    {
        var form = BaseForm();
        form.AddField("version", "2");
        yield return new WaitForSeconds(2);
        if (listArrayPrioClean == null)
        {
            if (listArray.Count == 0)
            {
                var request = BVWeb.Instance(Host);
                yield return new WaitForSeconds(0.1f);
                request.retrieveText(MakerServers.AndroidUrl(Host, myIconList), form, 4, 10);
                while (!request.status) yield return null;
                if (string.IsNullOrEmpty(request.error) && AppSpotList.TryParse(request.textResult, out int count, out var ids))
                {
                    if (count > 10) waitTimeNextReload = count;
                    listArray = ids;
                }
                else Debug("Get Icon List - Error: " + request.error);
                request.destroyInstance();
            }
            else if (appSpotnumber > 10) waitTimeNextReload = appSpotnumber;
            listArrayPrioClean = Weighted(listArray);
        }
        if (listArrayPrioClean.Count == 0) yield break;

        var id = listArrayPrioClean[Random.Range(0, listArrayPrioClean.Count)];
        if (!AppSpotList.SafeId(id))
        {
            Log.Warning("Appspot: the id '" + Log.Cut(id) + "' is no plain name; no icon this time");
            yield break;
        }
        myPictureName = id + ".png";
        Texture? picture = null;
        var global = GlobalVariables.Of(Host);
        int at = listArray.IndexOf(id);
        // Only a place the start-up download has already filled.
        if (global != null && appSpotnumber > 0 && at >= 0 && at < global.appSpotsImgAndroid.Count && global.appSpotsImgAndroid[at] is { } ready)
            picture = ready;
        else
        {
            string folder = BVSave.createdirectories(Host, "appspot");
            var file = BVSave.SafeFile(folder, myPictureName)!;
            yield return new WaitForSeconds(0.1f);
            if (File.Exists(file))
            {
                byte[]? bytes = null;
                try { bytes = File.ReadAllBytes(file); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning("Appspot: the cached picture cannot be read: " + e.Message); }
                yield return new WaitForSeconds(0.1f);
                picture = AppSpotList.Decode(Host, bytes, myPictureName);
            }
            else if (Resources.LoadBytes(appSpotPreDownload.BuiltInPrefix + myPictureName) is { } builtIn)
            {
                yield return new WaitForSeconds(0.1f);
                picture = AppSpotList.Decode(Host, builtIn, myPictureName);
            }
            else
            {
                var download = BVWeb.Instance(Host);
                download.retrieveBinary(MakerServers.AndroidUrl(Host, myIconUrl) + Uri.EscapeDataString(myPictureName), form, 4, 15, true);
                while (!download.status) yield return null;
                if (string.IsNullOrEmpty(download.error) && download.bytesResult != null)
                {
                    var bytes = download.bytesResult;
                    yield return new WaitForSeconds(0.1f);
                    picture = AppSpotList.Decode(Host, bytes, myPictureName);
                    if (picture != null) BVSave.WriteReplacing(Host, file, bytes);
                }
                download.destroyInstance();
            }
        }
        if (picture == null) yield break;
        tempImage = picture;
        Analytics.LogEvent("appspot", "appspot_click", (myIconUrl + myPictureName).Replace(DefaultIconUrl, "", StringComparison.Ordinal).Replace(".png", "", StringComparison.Ordinal));
        placeImage();
        appSpotShow = true;
        IconGrowLoadON = true;
        IconGrowLoad = 0;
    }

    /// <summary>The icon's square: its side by the screen's diagonal, its corner by the anchor and margins.</summary>
    public void placeImage() => placeImage(Screen.width, Screen.height, Screen.dpi, App.isEditor);

    internal void placeImage(int width, int height, float dpi, bool inEditor)
    {
        TakeScreen(width, height);
        float s = Fitted(iconSize, width, height, dpi, inEditor, socialNetworksIcon.SizeReductions);
        if (tempImage == null)
        {
            Debug("No Icon there - something wrong on the server?");
            return;
        }
        float p = myProportion = MathF.Min(height / (float)tempImage.height, width / (float)tempImage.width);
        PlaceCorner(s, s, p, width, height);
        // The middle row follows a margin above or below the centre line.
        if ((LeftMiddle || Middle || RightMiddle) && !(LeftBottom || MiddleBottom || RightBottom))
        {
            if (marginTop > 0) adY = placingy + (s / 2 + marginTop) * p;
            else if (marginBottom > 0) adY = placingy - (s / 2 + marginBottom) * p;
        }
        float x = adX, y = adY, side = s * p;
        // Drawn under a quarter-scale matrix, so that the pulse moves in quarter pixels.
        if (IconPulseON) (x, y, side) = (x * 4, y * 4, side * 4);
        rectIcon = new Rect(x, y, side, side);
        (rectIconSize, rectIconX, rectIconY) = (side, x, y);
    }

    /// <summary>The icon's square on the screen as it was last drawn, in screen pixels.</summary>
    public Rect ScreenRect => IconPulseON ? new Rect(rectIcon.x / 4, rectIcon.y / 4, rectIcon.width / 4, rectIcon.height / 4) : rectIcon;

    protected override void OnGUI()
    {
        if (premiumCheck is { IsDestroyed: false }) premiumApp = premiumCheck.premiumApp;
        if (appSpotShow && !premiumApp) DrawIcon();
        if (loading) DrawSpinner();
    }

    private void DrawIcon()
    {
        Gui.depth = setToFront;
        placeImage();
        var before = Gui.matrix;
        if (IconPulseON && !IconGrowLoadON)
        {
            rectIcon = PulseRect();
            if (Time.realtimeSinceStartup > myPulseTime)
            {
                float e = IconPulseSize * myProportion;
                if (iconGrow >= e) minusState = true;
                if (iconGrow <= -e) minusState = false;
                iconGrow += minusState ? -growPerFrame : growPerFrame;
                myPulseTime = Time.realtimeSinceStartup + PulseChangeTime;
            }
        }
        if (IconGrowLoadON)
        {
            if (IconGrowLoad < rectIconSize)
            {
                rectIcon = new Rect(rectIconX + rectIconSize / 2 - IconGrowLoad / 2, rectIconY + rectIconSize / 2 - IconGrowLoad / 2, IconGrowLoad, IconGrowLoad);
                IconGrowLoad += GrowSpeed * Time.deltaTime;
            }
            else
            {
                rectIcon = PulseRect();
                IconGrowLoad = 0;
                IconGrowLoadON = false;
            }
        }
        if (IconPulseON) Gui.matrix = QuarterScale * before;
        // Under the quit dialog or another picture that holds the screen, the icon takes no tap.
        if (UiInput.For(Host).Blocked) Gui.enabled = false;
        if (Gui.Button(rectIcon, tempImage, myGuiStyle, frame: false))
        {
            loading = true;
            deltaTimeStamp = 0;
            StartCoroutine(getRedirect(myRedirectURL, myPictureName));
        }
        Gui.enabled = true;
        // Restored after every drawing, the grow-in's too, so that nothing drawn later is shrunk.
        Gui.matrix = before;
        if (!loading && Time.realtimeSinceStartup > timerForReload + waitTimeNextReload)
        {
            timerForReload = Time.realtimeSinceStartup;
            StartCoroutine(createIconList());
        }
    }

    private Rect PulseRect() => new(rectIconX + iconGrow / 2, rectIconY + iconGrow / 2, rectIconSize - iconGrow, rectIconSize - iconGrow);

    private void DrawSpinner()
    {
        deltaTimeStamp += Time.deltaTime;
        if (deltaTimeStamp > SpinnerLimit) loading = false;
        if (loadImage == null) return;
        Gui.color = Color.white;
        var before = Gui.matrix;
        float q = MathF.Min(Screen.height / (float)loadImage.height, Screen.width / (float)loadImage.width);
        FrameSpinner.Advance(ref rotAngle, ref savedTime, Time.realtimeSinceStartup);
        Gui.depth = setToFront;
        float w = q * loadImage.width / 5, h = q * loadImage.height / 5;
        var r = new Rect(Screen.width / 2f - w / 2, Screen.height / 2f - h / 2, w, h);
        if (backgroundTexture != null) Gui.DrawTexture(r, backgroundTexture);
        Gui.RotateAroundPivot(rotAngle, new Vector2(Screen.width / 2, Screen.height / 2));
        Gui.DrawTexture(r, loadImage);
        Gui.matrix = before;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) loading = false;
    }

    /// <summary>Asks the promotion server where a tap on the icon leads and opens the answer, "/?" mended to "?".</summary>
    public IEnumerator getRedirect(string url, string query)
    {
        var form = BaseForm();
        form.AddField("redirect_id", query);
        var request = BVWeb.Instance(Host);
        string address = MakerServers.AndroidUrl(Host, url) + "?" + Uri.EscapeDataString(query);
        request.retrieveText(address, form, true, 2, 5);
        while (!request.status) yield return null;
        if (string.IsNullOrEmpty(request.error))
        {
            Debug("redirect URL: " + address + "\n\n-----\n\n" + request.textResult);
            Analytics.LogEvent("appspot", "appspot_click", request.textResult.Replace("market://details/?", "", StringComparison.Ordinal));
            App.OpenURL(request.textResult.Replace("/?", "?", StringComparison.Ordinal));
        }
        request.destroyInstance();
    }

    private void Debug(string line)
    {
        if (debugOn) Log.Info("Appspot: " + line);
    }
}
