/*
 * Tests the settings store against real files in a temporary folder: typed values, saving and
 * reloading, damaged files and the timing of writes. A test usually fills one store, writes it
 * with Save, Flush or Tick, and reads the file back through a second store, so that memory cannot
 * stand in for the disk. Writes started by Tick need WaitForWrites before the file is looked at.
 * The stores of a test mostly share one log, so the number of errors covers all loads and writes
 * up to that point.
 */
namespace Engine.Tests;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets a folder of its own and finds no
    /// files from another.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-settings-" + Guid.NewGuid().ToString("N"));
    private readonly Log _log = new();

    /// <summary>
    /// The "prefs" folder is not made here. The store has to create it when it writes, and two
    /// tests put a plain file in its place to make writing fail.
    /// </summary>
    private string FilePath => Path.Combine(_dir, "prefs", "settings.json");

    public void Dispose()
    {
        // A test that writes nothing never has the folder, so its absence is no failure.
        try { Directory.Delete(_dir, true); } catch (DirectoryNotFoundException) { }
    }

    [Fact]
    public void Each_key_holds_one_kind_and_reading_it_as_another_kind_gives_the_fallback()
    {
        // Without a path; this test needs only the values in memory.
        var store = new SettingsStore(null, _log);
        store.SetString("coins", "12");

        // The text "12" is not parsed into a number: asking for another kind gives the fallback,
        // as for a missing key.
        Assert.Equal(7, store.GetInt("coins", 7));
        Assert.Equal(1.5f, store.GetFloat("coins", 1.5f));
        Assert.Equal("12", store.GetString("coins"));

        // Setting a key as another kind replaces the old value, so the text is gone afterwards.
        store.SetInt("coins", 3);
        Assert.Equal(3, store.GetInt("coins"));
        Assert.Equal("none", store.GetString("coins", "none"));
    }

    [Fact]
    public void Deleted_keys_stay_deleted_after_a_save_and_reload()
    {
        var store = new SettingsStore(FilePath, _log);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetInt("c", 3);
        store.Save();

        store.DeleteKey("b");
        store.Save();
        // Sorted, so the test does not depend on the order in which the store lists its keys.
        Assert.Equal(["a", "c"], new SettingsStore(FilePath, _log).Keys.Order());

        store.DeleteAll();
        store.Save();
        Assert.Empty(new SettingsStore(FilePath, _log).Keys);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void A_save_writes_one_whole_file_that_reads_back_the_same_values()
    {
        var store = new SettingsStore(FilePath, _log);
        store.SetInt("min", int.MinValue);
        store.SetFloat("tenth", 0.1f);
        // The smallest float above zero; a format that rounds would bring it back as 0.
        store.SetFloat("tiny", float.Epsilon);
        // A division by zero in a game must not cost the player every other setting at save time.
        store.SetFloat("nan", float.NaN);
        // JSON has no number for NaN or the infinities, so the store needs some other form for
        // them that it can also read back.
        store.SetFloat("inf", float.PositiveInfinity);
        store.SetFloat("-inf", float.NegativeInfinity);
        store.SetString("text", "ünï \"quoted\" \\ line\nbreak");
        store.SetString("empty", "");

        store.Save();
        var back = new SettingsStore(FilePath, _log);

        Assert.Empty(_log.Errors);
        // Exactly one file: a save may leave no temporary file behind, and no corrupt copy may
        // appear.
        Assert.Equal(["settings.json"], Directory.GetFiles(Path.GetDirectoryName(FilePath)!).Select(Path.GetFileName));
        Assert.Equal(int.MinValue, back.GetInt("min"));
        Assert.Equal(0.1f, back.GetFloat("tenth"));
        Assert.Equal(float.Epsilon, back.GetFloat("tiny"));
        Assert.True(float.IsNaN(back.GetFloat("nan")));
        Assert.Equal(float.PositiveInfinity, back.GetFloat("inf"));
        Assert.Equal(float.NegativeInfinity, back.GetFloat("-inf"));
        Assert.Equal("ünï \"quoted\" \\ line\nbreak", back.GetString("text"));
        // An empty text is a value, so its key must be there after the reload.
        Assert.True(back.HasKey("empty"));
    }

    /// <summary>
    /// Text that is no JSON, an empty file, a root that is no object, an object without "values",
    /// and "values" that is no object. None of them has entries to rescue, so the file is given up
    /// as a whole.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"version\": 1}")]
    [InlineData("{\"values\": [1]}")]
    public void A_damaged_file_is_logged_kept_aside_and_replaced_by_an_empty_store(string content)
    {
        var folder = Path.GetDirectoryName(FilePath)!;
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, content);

        var store = new SettingsStore(FilePath, _log);

        Assert.Empty(store.Keys);
        Assert.Single(_log.Errors);
        // The file is moved aside, not copied, so the name is free for the next save.
        Assert.False(File.Exists(FilePath));
        var aside = Assert.Single(Directory.GetFiles(folder, "settings.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));

        // A second bad start, most likely within the same second, keeps its own copy beside the first.
        File.WriteAllText(FilePath, content + " ");
        _ = new SettingsStore(FilePath, _log);
        // The copies must not overwrite each other. Sorting makes the comparison independent of
        // the order of the directory listing.
        Assert.Equal([content, content + " "], Directory.GetFiles(folder, "settings.json.corrupt-*").Select(File.ReadAllText).Order());

        store.SetInt("fresh", 1);
        store.Save();
        Assert.Equal(1, new SettingsStore(FilePath, _log).GetInt("fresh"));
        // One error for each bad start; the load of the freshly saved file adds none.
        Assert.Equal(2, _log.Errors.Count);
    }

    /// <summary>
    /// What is wrong, the entry itself, and whether the key "bad" is there afterwards. It stays in
    /// two rows: with a duplicate key the first value, 1, wins, and in the last row it is the other
    /// key that is broken. 3000000000 is above the largest int, 2147483647.
    /// </summary>
    public static TheoryData<string, string, bool> BadEntries => new()
    {
        { "an integer given as text", "\"bad\": {\"int\": \"5\"}", false },
        { "an integer out of range", "\"bad\": {\"int\": 3000000000}", false },
        { "an integer with a fraction", "\"bad\": {\"int\": 1.5}", false },
        { "an integer that is null", "\"bad\": {\"int\": null}", false },
        { "a float that is not a number", "\"bad\": {\"float\": \"abc\"}", false },
        { "a float that is a truth value", "\"bad\": {\"float\": true}", false },
        { "a value nested deep", "\"bad\": {\"int\": " + new string('[', 200) + new string(']', 200) + "}", false },
        { "a duplicate key", "\"bad\": {\"int\": 1}, \"bad\": {\"text\": \"later\"}", true },
        { "an unknown kind", "\"bad\": {\"bool\": true}", false },
        { "a text that is a number", "\"bad\": {\"text\": 5}", false },
        { "an entry that is no object", "\"bad\": [1]", false },
        { "an entry of two kinds", "\"bad\": {\"int\": 1, \"text\": \"a\"}", false },
        { "an empty entry", "\"bad\": {}", false },
        { "a text of half a character pair", "\"bad\": {\"text\": \"\\ud800\"}", false },
        { "a key of half a character pair", "\"bad\": {\"int\": 1}, \"\\udc00\": {\"int\": 2}", true },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void One_bad_entry_is_dropped_and_logged_and_every_good_key_is_kept(string what, string badEntry, bool badKept)
    {
        var folder = Path.GetDirectoryName(FilePath)!;
        Directory.CreateDirectory(folder);
        // The bad entry stands between good ones, so the reader has to go on after it and not just
        // keep what came before.
        var content = "{\"version\": 1, \"values\": {\"BVAVerification\": {\"int\": 1}, " + badEntry +
            ", \"BVmyAgeSelection\": {\"int\": 2010}, \"volume\": {\"float\": 0.5}, \"bvgp_name\": {\"text\": \"Pindora\"}}}";
        File.WriteAllText(FilePath, content);

        var store = new SettingsStore(FilePath, _log);

        void AssertGoodKeys(SettingsStore s)
        {
            Assert.Equal(1, s.GetInt("BVAVerification"));
            Assert.Equal(2010, s.GetInt("BVmyAgeSelection"));
            Assert.Equal(0.5f, s.GetFloat("volume"));
            Assert.Equal("Pindora", s.GetString("bvgp_name"));
        }
        AssertGoodKeys(store);
        // The condition is false when the key's presence matches the row; the row's description is
        // the message on failure.
        Assert.False(store.HasKey("bad") != badKept, what);
        if (badKept) Assert.Equal(1, store.GetInt("bad"));
        Assert.Single(_log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains("dropped", StringComparison.Ordinal));
        Assert.Single(_log.Errors);
        // The file stays readable under its name and as it was beside it, for whoever looks into it.
        Assert.Equal(content, File.ReadAllText(FilePath));
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "settings.json.corrupt-*"))));

        // The next save writes the good keys back without the bad one, with no change asked for.
        store.Save();
        var back = new SettingsStore(FilePath, _log);
        AssertGoodKeys(back);
        // Still the one error from the first load: the rewritten file gives no cause for another.
        Assert.Single(_log.Errors);
    }

    [Fact]
    public void A_save_that_cannot_write_is_logged_and_keeps_the_values_in_memory()
    {
        Directory.CreateDirectory(_dir);
        var blocker = Path.Combine(_dir, "prefs");
        // With a file under the folder's name the folder cannot be created, so the write is bound
        // to fail.
        File.WriteAllText(blocker, "a file where the folder should be");
        var store = new SettingsStore(FilePath, _log);
        store.SetInt("level", 4);

        // The failure must end in the log and not reach the caller as an exception.
        store.Flush();

        Assert.Single(_log.Errors);
        Assert.Equal(4, store.GetInt("level"));
    }
    /// <summary>
    /// Reads through a store with a log of its own, so that looking at the disk adds nothing to the
    /// errors a test counts. It gives -1 both for a missing file and for a missing key.
    /// </summary>
    private int OnDisk(string key) => File.Exists(FilePath) ? new SettingsStore(FilePath, new Log()).GetInt(key, -1) : -1;

    [Fact]
    public void Changes_reach_the_disk_at_the_next_tick_then_at_most_once_a_second_and_a_save_writes_at_once()
    {
        var store = new SettingsStore(FilePath, _log);
        store.SetInt("coins", 1);
        Assert.False(File.Exists(FilePath));

        // The first change after a quiet while is written at the next frame.
        store.Tick(10.0);
        store.WaitForWrites();
        Assert.Equal(1, OnDisk("coins"));

        // A burst within the next second waits for it, and then costs one write of its last state.
        for (int i = 2; i <= 50; i++)
        {
            store.SetInt("coins", i);
            // The times run from 10.036 to 10.9, all less than a second after the write at 10.0.
            store.Tick(10.0 + i * 0.018);
            // Waits even though no write is expected; otherwise one still under way could be
            // missed by the check.
            store.WaitForWrites();
            Assert.Equal(1, OnDisk("coins"));
        }
        // One full second after the last write is enough, and the file goes straight from 1 to 50.
        store.Tick(11.0);
        store.WaitForWrites();
        Assert.Equal(50, OnDisk("coins"));
        Assert.False(store.HasUnsavedChanges);

        // A level's end, a record or a purchase does not wait for the second to pass.
        store.SetInt("coins", 51);
        store.Save();
        // No tick has come since the change, so it is the save alone that brings 51 to the disk.
        store.WaitForWrites();
        Assert.Equal(51, OnDisk("coins"));

        // Nothing changed: the ticks write nothing.
        File.Delete(FilePath);
        // Long past the one-second gap, so only the lack of changes can hold the write back, and a
        // write would bring the deleted file back.
        store.Tick(20.0);
        store.WaitForWrites();
        Assert.False(File.Exists(FilePath));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void Saves_in_quick_succession_lose_nothing_and_the_last_state_is_the_one_on_the_disk()
    {
        var store = new SettingsStore(FilePath, _log);
        // Mixes sets, deletes, saves and timed writes over 37 keys. The ticks run from 0 to 19.99
        // s, so writes from Tick fall between those from Save.
        for (int i = 0; i < 2000; i++)
        {
            store.SetInt("k" + (i % 37), i);
            // Aims five keys ahead of the one just set. Up to i = 31 that key does not exist yet,
            // so deleting a missing key is covered too.
            if (i % 3 == 0) store.DeleteKey("k" + ((i + 5) % 37));
            if (i % 7 == 0) store.Save();
            store.Tick(i * 0.01);
        }
        // The last changes may still be waiting for their second; this brings them to the disk
        // before the file is compared.
        store.Flush();

        var back = new SettingsStore(FilePath, _log);
        Assert.Equal(store.Keys.Order(), back.Keys.Order());
        Assert.All(store.Keys, k => Assert.Equal(store.GetInt(k), back.GetInt(k)));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void A_write_that_fails_is_said_once_and_tried_again_until_the_disk_takes_it()
    {
        Directory.CreateDirectory(_dir);
        var blocker = Path.Combine(_dir, "prefs");
        File.WriteAllText(blocker, "a file where the folder should be");
        var store = new SettingsStore(FilePath, _log);
        store.SetInt("level", 4);
        // Ticks a second apart, so each may try the write again, yet the five rounds may log only
        // one error.
        for (int second = 0; second < 5; second++)
        {
            store.Tick(second);
            store.WaitForWrites();
        }
        Assert.Single(_log.Errors);

        File.Delete(blocker);
        // The value was set before the failures and not touched since, so the store must still
        // hold it as unsaved. Two ticks a second apart give the retry time to fall due.
        store.Tick(5);
        store.Tick(6);
        store.WaitForWrites();
        Assert.Equal(4, OnDisk("level"));
    }

    /// <summary>
    /// An undamaged file with three entries, from which the damaged ones below are made by adding
    /// to it or cutting it.
    /// </summary>
    private const string GoodEntries = "{\"version\": 1, \"values\": {\"BVAVerification\": {\"int\": 1}, \"BVmyAgeSelection\": {\"int\": 2010}, \"bvgp_name\": {\"text\": \"Pindora\"}}}";

    /// <summary>
    /// What is wrong, the content, and the keys that must survive, listed in ordinal order as the
    /// test sorts them. An entry counts only if it is complete: the cut at "Pindora" loses the
    /// third, while the + 6 keeps the four digits of 2010 with the brace and comma after them, and
    /// so the second entry whole.
    /// </summary>
    public static TheoryData<string, string, string[]> DamagedEnds => new()
    {
        { "text after the object", GoodEntries + " xx", ["BVAVerification", "BVmyAgeSelection", "bvgp_name"] },
        { "a second object after it", GoodEntries + "{\"values\": {}}", ["BVAVerification", "BVmyAgeSelection", "bvgp_name"] },
        { "a cut inside the third entry", GoodEntries[..GoodEntries.IndexOf("Pindora", StringComparison.Ordinal)], ["BVAVerification", "BVmyAgeSelection"] },
        { "a cut after the second entry", GoodEntries[..(GoodEntries.IndexOf("2010", StringComparison.Ordinal) + 6)], ["BVAVerification", "BVmyAgeSelection"] },
        { "a cut inside the first key", GoodEntries[..GoodEntries.IndexOf("Verification", StringComparison.Ordinal)], [] },
        { "a cut before the closing brace", GoodEntries[..^1], ["BVAVerification", "BVmyAgeSelection", "bvgp_name"] },
    };

    [Theory]
    [MemberData(nameof(DamagedEnds))]
    public void A_file_with_a_damaged_end_keeps_every_entry_before_the_damage_and_a_copy_of_itself(string what, string content, string[] kept)
    {
        var folder = Path.GetDirectoryName(FilePath)!;
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, content);

        var store = new SettingsStore(FilePath, _log);

        // Ordinal order puts capitals before small letters, so "bvgp_name" comes last, as in the
        // rows; a cultural order could differ.
        Assert.True(kept.SequenceEqual(store.Keys.Order(StringComparer.Ordinal)), what + ": kept " + string.Join(", ", store.Keys));
        if (kept.Contains("BVmyAgeSelection")) Assert.Equal(2010, store.GetInt("BVmyAgeSelection"));
        Assert.Single(_log.Recent, l => l.Level == LogLevel.Warning);
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "settings.json.corrupt-*"))));
        // No value was changed, so what makes this write happen is the damage found at loading.
        store.Flush();
        Assert.True(kept.SequenceEqual(new SettingsStore(FilePath, _log).Keys.Order(StringComparer.Ordinal)), what + ": the rewritten file");
    }
}
