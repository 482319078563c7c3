namespace Engine.Tests;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-settings-" + Guid.NewGuid().ToString("N"));
    private readonly Log _log = new();

    private string FilePath => Path.Combine(_dir, "prefs", "settings.json");

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (DirectoryNotFoundException) { }
    }

    [Fact]
    public void Each_key_holds_one_kind_and_reading_it_as_another_kind_gives_the_fallback()
    {
        var store = new SettingsStore(null, _log);
        store.SetString("coins", "12");

        Assert.Equal(7, store.GetInt("coins", 7));
        Assert.Equal(1.5f, store.GetFloat("coins", 1.5f));
        Assert.Equal("12", store.GetString("coins"));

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
        store.SetFloat("tiny", float.Epsilon);
        // A division by zero in a game must not cost the player every other setting at save time.
        store.SetFloat("nan", float.NaN);
        store.SetFloat("inf", float.PositiveInfinity);
        store.SetFloat("-inf", float.NegativeInfinity);
        store.SetString("text", "ünï \"quoted\" \\ line\nbreak");
        store.SetString("empty", "");

        store.Save();
        var back = new SettingsStore(FilePath, _log);

        Assert.Empty(_log.Errors);
        Assert.Equal(["settings.json"], Directory.GetFiles(Path.GetDirectoryName(FilePath)!).Select(Path.GetFileName));
        Assert.Equal(int.MinValue, back.GetInt("min"));
        Assert.Equal(0.1f, back.GetFloat("tenth"));
        Assert.Equal(float.Epsilon, back.GetFloat("tiny"));
        Assert.True(float.IsNaN(back.GetFloat("nan")));
        Assert.Equal(float.PositiveInfinity, back.GetFloat("inf"));
        Assert.Equal(float.NegativeInfinity, back.GetFloat("-inf"));
        Assert.Equal("ünï \"quoted\" \\ line\nbreak", back.GetString("text"));
        Assert.True(back.HasKey("empty"));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"version\": 1}")]
    [InlineData("{\"values\": {\"a\": {\"int\": null}}}")]
    [InlineData("{\"values\": {\"a\": {\"int\": 1.5}}}")]
    [InlineData("{\"values\": {\"a\": {\"int\": 1}, \"a\": {\"int\": 2}}}")]
    [InlineData("{\"values\": {\"a\": {\"bool\": true}}}")]
    [InlineData("{\"values\": {\"a\": {\"text\": 5}}}")]
    [InlineData("{\"values\": {\"a\": [1]}}")]
    public void A_damaged_file_is_logged_kept_aside_and_replaced_by_an_empty_store(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, content);

        var store = new SettingsStore(FilePath, _log);

        Assert.Empty(store.Keys);
        Assert.Single(_log.Errors);
        Assert.False(File.Exists(FilePath));
        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(FilePath)!, "settings.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));

        store.SetInt("fresh", 1);
        store.Save();
        Assert.Equal(1, new SettingsStore(FilePath, _log).GetInt("fresh"));
        Assert.Single(_log.Errors);
    }

    [Fact]
    public void A_save_that_cannot_write_is_logged_and_keeps_the_values_in_memory()
    {
        Directory.CreateDirectory(_dir);
        var blocker = Path.Combine(_dir, "prefs");
        File.WriteAllText(blocker, "a file where the folder should be");
        var store = new SettingsStore(FilePath, _log);
        store.SetInt("level", 4);

        store.Save();

        Assert.Single(_log.Errors);
        Assert.Equal(4, store.GetInt("level"));
    }
}
