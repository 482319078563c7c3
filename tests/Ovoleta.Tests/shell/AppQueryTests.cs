/*
 * Checks how AppQuery cleans names, ids and version texts, builds the device part of the query and
 * splits a query into form fields. The later tests start a whole ShellHost and step one frame,
 * after which the finished query is read from the global and the version label from the bridge.
 * Pairs are compared with their exact spelling and order.
 */
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Shell;

public class AppQueryTests
{
    /// <summary>
    /// Letters outside a to z are dropped, not replaced: "Äpfel &amp; Birnen 3" loses its first
    /// letter and becomes "pfelbirnen3".
    /// </summary>
    [Theory]
    [InlineData("My App 2!", "myapp2")]
    [InlineData("Äpfel & Birnen 3", "pfelbirnen3")]
    [InlineData("", "")]
    public void App_names_are_lower_cased_and_stripped_to_letters_and_digits(string raw, string cleaned)
        => Assert.Equal(cleaned, AppQuery.CleanName(raw));

    /// <summary>
    /// Unlike names, ids keep their capitals and dots, but the underscore still goes: "some_app"
    /// becomes "someapp".
    /// </summary>
    [Theory]
    [InlineData("Galaxy S9+ (EU)", "GalaxyS9EU")]
    [InlineData("com.brenvik.some_app", "com.brenvik.someapp")]
    public void Ids_keep_letters_digits_and_dots(string raw, string cleaned) => Assert.Equal(cleaned, AppQuery.CleanId(raw));

    /// <summary>
    /// Letters stay, so the "v" in the middle of "18.2.0 - v4.0.0" survives as "1820v400".
    /// </summary>
    [Theory]
    [InlineData("18.2.0 - v4.0.0", "1820v400")]
    [InlineData("2016.01.05", "20160105")]
    [InlineData("a/b_c", "abc")]
    public void Version_texts_lose_dots_slashes_dashes_blanks_and_underscores(string raw, string cleaned)
        => Assert.Equal(cleaned, AppQuery.CleanVersion(raw));

    [Fact]
    public void A_query_becomes_form_fields_split_at_ampersands_and_equals_signs()
    {
        var form = new WebForm();
        // Each odd pair shows one rule: "=skipped" has no name and is dropped, "b=x=y" keeps just
        // "x", "c" gets an empty value, and "%20" is passed on undecoded.
        AppQuery.AddToForm("own_apps=&a=1&=skipped&b=x=y&c&d=%20", form);
        Assert.Equal(new[] { ("own_apps", ""), ("a", "1"), ("b", "x"), ("c", ""), ("d", "%20") },
            form.Fields.Select(f => (f.Key, f.Value)));
    }

    [Fact]
    public void The_device_part_sends_the_device_name_as_model_and_brand_and_the_model_only_in_the_fingerprint()
    {
        // Device name and model differ on purpose, so a swap of the two would show in the expected
        // text.
        var device = new DeviceInfo
        {
            systemLanguage = "German", deviceName = "Kid's Tab (2)", deviceModel = "X-100 Pro", deviceType = "Handheld",
            deviceUniqueIdentifier = "ab-cd", operatingSystem = "Linux 6.1", processorCount = 8, systemMemorySize = 4096, graphicsMemorySize = 512,
        };
        var query = AppQuery.BuildDevicePart("2.1", "ovoleta", "com.brenvik.ovoleta", 7, device);
        Assert.Equal("own_apps=&app_ver=2.1&app_name=ovoleta&app_id=com.brenvik.ovoleta&app_la=German"
            + "&build_fingerprint=device:KidsTab2.model:X100Pro.type:Handheld&build_model=KidsTab2&build_brand=KidsTab2"
            + "&app_code=7&user_id=ab-cd&sysos=Linux6.1&cpus=8&smemory=4096&gmemory=512", query);
    }

    [Theory]
    [InlineData(145.4f, "vabv=145.4", "145.4")]
    [InlineData(140f, "vabv=140", "145.4")]
    [InlineData(150.2f, "vabv=150.2", "150.2")]
    public void The_query_carries_the_frame_version_while_the_label_never_shows_less_than_the_patch_version(float version, string pair, string label)
    {
        // The version is set before the first frame builds the query. With 140 the query says 140
        // while the label is raised to 145.4; with 150.2 both say 150.2.
        using var app = new ShellHost(extras: s => s.Host.FindAll("About").ForEach(a => a.GetComponent<About>()!.verBrenvik = version));
        app.Test.Step();
        Assert.Contains("&" + pair + "&", app.Global!.global_app_query);
        Assert.Equal(label, app.Bridge!.versionPatch);
    }

    [Fact]
    public void The_whole_query_has_its_nineteen_pairs_in_order_with_the_default_versions()
    {
        using var app = new ShellHost();
        app.Test.Step();
        var query = app.Global!.global_app_query;
        Assert.StartsWith("own_apps=&app_ver=1.0&app_name=ovoleta&app_id=com.brenvik.ovoleta&app_la=English&", query);
        // Cutting each pair at its equals sign leaves the names, so this compares order and
        // completeness apart from the values.
        var names = query.Split('&').Select(p => p.Split('=')[0]).ToArray();
        Assert.Equal(new[] { "own_apps", "app_ver", "app_name", "app_id", "app_la", "build_fingerprint", "build_model", "build_brand",
            "app_code", "user_id", "sysos", "cpus", "smemory", "gmemory", "vabv", "vaam", "vabvva", "vawa", "vagps" }, names);
        Assert.EndsWith("&vabvva=121&vawa=20160105&vagps=1820", query);
        Assert.Contains("&user_id=0123456789abcdef0123456789abcdef&", query);
    }

    [Fact]
    public void Empty_identity_settings_fall_back_with_their_warnings()
    {
        // The name falls back to "test", the id to the default build id and the version to 1.0, so
        // the query has no empty identity values.
        using var app = new ShellHost(configure: b => { b.myAppName = ""; b.myAppVersion = ""; b.myBundleIdentifierAndroid = ""; b.myBundleVersionCode = 0; });
        app.Test.Step();
        Assert.Equal("test", app.Global!.global_app_name);
        Assert.Equal(MakerServers.DefaultBuildId, app.Global.global_app_build_id);
        Assert.Contains("&app_ver=1.0&", app.Global.global_app_query);
        Assert.True(app.Host.Log.Contains("NO myAppName in CallJavaBridge FOUND!!!! - Setting id to standard id."));
        Assert.True(app.Host.Log.Contains("NO myBundleIdentifierAndroid in CallJavaBridge FOUND!!!! - Setting id to standard id."));
    }
}
