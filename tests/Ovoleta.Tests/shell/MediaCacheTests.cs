/*
 * Exercises the media cache on disk behind BVSave: making the folders, replacing files, vetting
 * names, probing for write access and reading back with limits. xUnit builds a new instance for
 * each case, so each gets its own host, which is never started because only its data path and log
 * are used. Most tests call createdirectories first, since it both makes the tree and returns the
 * folder in which they then plant or write files.
 */
using Engine.Headless;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Shell;

public class MediaCacheTests : IDisposable
{
    private readonly TestHost _t = new(start: false);

    /// <summary>
    /// Statics outlive the instance made for each case, so they are reset before the case runs.
    /// </summary>
    public MediaCacheTests() => RunStatics.Reset();

    public void Dispose() => _t.Dispose();

    [Theory]
    [InlineData("appspot", "/bv_sys_media/as")]
    [InlineData("interstitial", "/bv_sys_media/it")]
    [InlineData("video", "/bv_sys_media/vo")]
    [InlineData("appposter", "/bv_sys_media/ap")]
    [InlineData("banner", "/bv_sys_media/bn")]
    [InlineData("prepostad", "/bv_sys_media/pp")]
    [InlineData("shopspot", "")]
    [InlineData("anything", "")]
    public void Each_category_has_its_folder_and_unknown_names_get_the_root(string category, string suffix)
    {
        var folder = BVSave.createdirectories(_t.Host, category);
        // The root is the data path without a trailing slash, so "video" gives that path plus
        // "/bv_sys_media/vo" while "shopspot" gives the path alone.
        Assert.Equal(_t.DataPath.TrimEnd('/') + suffix, folder);
        Assert.True(Directory.Exists(folder));
    }

    [Fact]
    public void The_tree_is_made_once_with_its_no_media_marker()
    {
        var root = BVSave.createdirectories(_t.Host, "x");
        foreach (var sub in new[] { "bn", "it", "as", "ap", "vo", "pp" })
            Assert.True(Directory.Exists(Path.Combine(root, "bv_sys_media", sub)));
        Assert.True(File.Exists(Path.Combine(root, "bv_sys_media", ".nomedia")));
        // Taking one folder away makes a rebuild visible: if the second call walked the tree
        // again, "vo" would be back.
        Directory.Delete(Path.Combine(root, "bv_sys_media", "vo"));
        Assert.Equal(root, BVSave.createdirectories(_t.Host, "y"));
        Assert.False(Directory.Exists(Path.Combine(root, "bv_sys_media", "vo"))); // a second call makes nothing
    }

    [Fact]
    public void An_overwrite_that_fails_keeps_the_good_file()
    {
        var root = BVSave.createdirectories(_t.Host, "prepostad");
        var file = Path.Combine(root, "com.a.jpg");
        File.WriteAllText(file, "good");
        // A folder already holding the ".part" name blocks the temporary file, so the failure
        // comes before the target is touched and the old text survives.
        Directory.CreateDirectory(file + ".part"); // the write aside cannot happen
        Assert.False(BVSave.WriteReplacing(_t.Host, file, new byte[] { 1, 2, 3 }));
        Assert.Equal("good", File.ReadAllText(file));
    }

    [Fact]
    public void SaveData_replaces_a_file_that_one_data_path_already_holds()
    {
        var root = BVSave.createdirectories(_t.Host, "x");
        Assert.True(BVSave.SaveData(_t.Host, "bv_sys_media/pp/com.b.jpg", new byte[] { 1 }));
        // The second content differs in length as well as value, so appending would leave three
        // bytes and a refused overwrite would leave one.
        Assert.True(BVSave.SaveData(_t.Host, "bv_sys_media/pp/com.b.jpg", new byte[] { 2, 3 }));
        Assert.Equal(new byte[] { 2, 3 }, File.ReadAllBytes(Path.Combine(root, "bv_sys_media/pp/com.b.jpg")));
    }

    /// <summary>
    /// SafeFile returns null for a name it refuses. Separators, spaces, the empty name and ".." are
    /// refused, while letters, digits, dots, hyphens and underscores pass.
    /// </summary>
    [Theory]
    [InlineData("com.some.app.jpg", true)]
    [InlineData("com.some_app-2_landscape.jpg", true)]
    [InlineData("../escape.jpg", false)]
    [InlineData("a/b.jpg", false)]
    [InlineData("com.a b.jpg", false)]
    [InlineData("", false)]
    [InlineData("..", false)]
    public void Only_plain_file_names_are_fit_for_the_cache(string name, bool fit)
        => Assert.Equal(fit, BVSave.SafeFile(_t.DataPath, name) != null);

    [Fact]
    public void The_writability_probe_leaves_nothing_behind()
    {
        Assert.True(BVSave.IsDirectoryWritable(_t.DataPath));
        // No folders are made in this test, so whatever stood here would have come from the probe.
        Assert.Empty(Directory.EnumerateFileSystemEntries(_t.DataPath));
        Assert.False(BVSave.IsDirectoryWritable(Path.Combine(_t.DataPath, "missing")));
    }

    /// <summary>
    /// Each row holds a label, an action that plants something at the cache path, and a fragment of
    /// the logged reason. SetLength makes the oversized file one byte longer than the limit without
    /// writing its content. A folder is reported as missing, not as an irregular file.
    /// </summary>
    public static TheoryData<string, Action<string>, string> PlantedFiles => new()
    {
        { "a named pipe", CachedFiles.Fifo, "no regular file" },
        { "a link to an endless device", CachedFiles.EndlessLink, "a link" },
        { "a link to a picture elsewhere", p => File.CreateSymbolicLink(p, typeof(MediaCacheTests).Assembly.Location), "a link" },
        { "an empty file", p => File.WriteAllBytes(p, []), "no regular file" },
        { "a file past the limit", p => { using var f = File.Create(p); f.SetLength(BVSave.MaxFileBytes + 1); }, "larger than 32 MiB" },
        { "a folder", p => Directory.CreateDirectory(p), "missing" },
    };

    [Theory, MemberData(nameof(PlantedFiles))]
    public async Task The_cache_reads_back_only_regular_files_of_a_bounded_size(string what, Action<string> plant, string reason)
    {
        var file = Path.Combine(BVSave.createdirectories(_t.Host, "prepostad"), "com.planted.jpg");
        plant(file);

        // Reading a pipe without a writer or an endless device might never return, so the read
        // runs through CachedFiles.Within instead of directly.
        var read = await CachedFiles.Within(() => BVSave.ReadCachedFile(_t.Host, file), "reading " + what);

        Assert.Null(read);
        Assert.True(_t.Host.Log.Contains("BVSAVE passed over " + file + ": "), what + " was passed over without a word");
        Assert.Contains(_t.Host.Log.Recent, l => l.Text.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void A_regular_cached_file_is_read_whole()
    {
        var file = Path.Combine(BVSave.createdirectories(_t.Host, "prepostad"), "com.good.jpg");
        // The cast wraps at 256, so the content repeats 0 to 255 over 100,000 bytes, and a read
        // that is cut short fails the comparison.
        var bytes = Enumerable.Range(0, 100_000).Select(i => (byte)i).ToArray();
        File.WriteAllBytes(file, bytes);
        Assert.Equal(bytes, BVSave.ReadCachedFile(_t.Host, file));
    }
}
