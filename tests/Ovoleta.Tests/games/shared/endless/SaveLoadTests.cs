/*
 * Checks how a record position is read, written and turned into a marker, through either a text
 * file or the host's settings. The tests go through Start, which lets a case seed the host, builds
 * a scene with one SaveLoad and steps once, so that loading has happened when the assertions run.
 * They then read the result from marker and savedposition. The caller owns the returned host and
 * must dispose it.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Games.Casual.Endless;

namespace Ovoleta.Tests.Games.Casual.Endless;

/// <summary>The record-marker store: the file and the settings, what it reads back and what it refuses.</summary>
public class SaveLoadTests
{
    private static readonly ObjectTemplate Marker = new("RecordMarker", _ => { });

    /// <summary>
    /// The host is created unstarted because before has to put its file or settings in place ahead
    /// of the step that makes the store load them.
    /// </summary>
    private static (TestHost test, SaveLoad store) Start(bool settings, Action<TestHost>? before = null)
    {
        var test = new TestHost(start: false);
        before?.Invoke(test);
        SaveLoad? store = null;
        test.Host.Start(new[] { new DelegateScene("Endless", b =>
        {
            store = b.Create<SaveLoad>("SaveLoad");
            store.usesettingsstore = settings;
            store.RecordPosition = Marker;
            // Turning the store by half a radian lets the rotation check tell a marker turned like
            // the store from one left at the default.
            store.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        }) });
        test.Step();
        return (test, store!);
    }

    private static string RecordFile(TestHost t) => Path.Combine(t.DataPath, "Resources", "record.txt");

    /// <summary>
    /// Fields after the third are ignored, fewer than three are refused, and "1;5" fails as a
    /// number. NaN is refused although .NET can parse it as a float. A refused line leaves
    /// savedposition at the origin.
    /// </summary>
    [Theory]
    [InlineData("12.5,-3,0", true, 12.5f, -3f, 0f)]
    [InlineData("1.25,2,3,extra", true, 1.25f, 2f, 3f)]
    [InlineData("1,2", false, 0f, 0f, 0f)]
    [InlineData("1;5,2,3", false, 0f, 0f, 0f)]
    [InlineData("NaN,2,3", false, 0f, 0f, 0f)]
    [InlineData("", false, 0f, 0f, 0f)]
    public void A_record_file_places_the_marker_only_for_three_numbers_with_points(string line, bool placed, float x, float y, float z)
    {
        var (t, store) = Start(false, h =>
        {
            Directory.CreateDirectory(Path.Combine(h.DataPath, "Resources"));
            // The second line shows that only the first line of the file counts.
            File.WriteAllText(RecordFile(h), line + "\nsecond line\n");
        });
        using (t)
        {
            Assert.Equal(placed, store.marker != null);
            Assert.Equal(new Vector3(x, y, z), store.savedposition);
            Assert.Equal(placed ? 1 : 0, t.Host.FindAll("RecordMarker(Clone)").Count);
            if (placed) Assert.Equal(store.transform.rotation, store.marker!.transform.rotation);
        }
    }

    [Fact]
    public void No_record_file_leaves_the_origin_and_no_marker_and_makes_the_folder()
    {
        var (t, store) = Start(false);
        using (t)
        {
            Assert.Null(store.marker);
            Assert.Equal(Vector3.Zero, store.savedposition);
            Assert.True(Directory.Exists(Path.Combine(t.DataPath, "Resources")));
        }
    }

    [Fact]
    public void A_written_record_is_one_line_with_points_under_any_culture_and_reads_back()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so culture-bound formatting would give "1234,5" and add a
        // separator to the record. The finally block restores the culture for whatever runs next
        // on this thread.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var (t, store) = Start(false);
            using (t)
            {
                store.WriteRecord(1234.5f, -0.25f, 3f);
                Assert.Equal("1234.5,-0.25,3\n", File.ReadAllText(RecordFile(t)));
                Assert.True(store.TryParse(File.ReadAllText(RecordFile(t)).Trim(), out var back));
                Assert.Equal(new Vector3(1234.5f, -0.25f, 3f), back);
            }
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void The_settings_store_keeps_the_record_under_its_key_and_places_the_marker_when_the_key_exists()
    {
        var (t, store) = Start(true);
        using (t)
        {
            Assert.Null(store.marker);
            store.WriteRecord(40, 1, 0);
            Assert.Equal(1, t.Host.Settings.GetInt("Record"));
            Assert.Equal(40f, t.Host.Settings.GetFloat("RecordX"));
        }
        // A fresh host is seeded by hand without RecordZ, so the missing key has to read as zero.
        var (again, stored) = Start(true, h => { h.Host.Settings.SetInt("Record", 1); h.Host.Settings.SetFloat("RecordX", 40); h.Host.Settings.SetFloat("RecordY", 1); });
        using (again)
        {
            Assert.NotNull(stored.marker);
            Assert.Equal(new Vector3(40, 1, 0), stored.marker!.transform.position);
        }
    }
}
