/*
 * Checks which folder PrivateFolder.Resolve picks for a user's files and that no one else can get
 * into it. The runtime folder named by the environment comes first, then a fixed name holding the
 * user id in the temporary folder, then a new folder when that name is already taken by something
 * unsuitable; passing a candidate over logs a warning that names it. The environment lookup and
 * the temporary folder are passed in, so the tests never touch the real ones. Every test gets its
 * own _temp and _log, as xUnit makes a new instance for each case.
 */
using System.Diagnostics;

namespace Engine.Tests;

// Ownership and modes are the Linux desktop's; the program runs there.
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class PrivateFolderTests : IDisposable
{
    /// <summary>
    /// Mode 0700.
    /// </summary>
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode Everyone = OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    private readonly string _temp;
    private readonly Log _log = new();

    public PrivateFolderTests()
    {
        // The shared temporary folder's stand-in, open to everyone as the real one is.
        _temp = Directory.CreateTempSubdirectory("ovoleta-private-").FullName;
        // CreateTempSubdirectory makes the folder accessible to its owner alone, so it has to be
        // opened up explicitly.
        File.SetUnixFileMode(_temp, Everyone);
    }

    public void Dispose() => Directory.Delete(_temp, true);

    private static string? NoRuntime(string _) => null;

    /// <summary>
    /// For user id 1000 this ends in "ovoleta-1000". Each read runs the id command again.
    /// </summary>
    private string FixedName => Path.Combine(_temp, "ovoleta-" + UserId());

    private static string UserId()
    {
        using var id = Process.Start(new ProcessStartInfo("id", "-u") { RedirectStandardOutput = true })!;
        // The output is read to its end before waiting, so the child cannot block on a full pipe.
        var text = id.StandardOutput.ReadToEnd().Trim();
        id.WaitForExit();
        return text;
    }

    public static TheoryData<string> Squatted()
    {
        // These three cases need no special rights.
        var cases = new TheoryData<string> { "open to others", "a link to a folder of ours", "a file" };
        // Only the superuser can hand a folder to another user, as a second local user would have made it.
        if (UserId() == "0") cases.Add("another user's");
        return cases;
    }

    [Fact]
    public void Without_a_runtime_folder_the_files_go_to_an_owner_only_folder_of_the_user_in_the_temporary_folder()
    {
        var folder = PrivateFolder.Resolve("ovoleta", _log, NoRuntime, _temp);

        Assert.Equal(FixedName, folder);
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(folder));
        Assert.True(PrivateFolder.IsPrivate(folder));
        // The next start finds the same folder, so the device id stays the same.
        Assert.Equal(folder, PrivateFolder.Resolve("ovoleta", _log, NoRuntime, _temp));
        // Taking the fixed folder, whether new or found again, is the normal path and must log
        // nothing.
        Assert.Empty(_log.Recent);
    }

    [Theory]
    [MemberData(nameof(Squatted))]
    public void A_folder_someone_else_could_have_made_first_is_passed_over_for_a_new_private_one(string squat)
    {
        // Serves as the link's target in one case. The final assertion that it is empty shows that
        // nothing was written through the link.
        var ours = Directory.CreateDirectory(Path.Combine(_temp, "ours")).FullName;
        switch (squat)
        {
            // The mode is set in a separate call because the process's umask can remove bits from
            // a mode given at creation.
            case "open to others": Directory.CreateDirectory(FixedName); File.SetUnixFileMode(FixedName, Everyone); break;
            // The target is private and owned by the user, so a check that followed the link would
            // accept it; only looking at the link itself tells the difference.
            case "a link to a folder of ours": File.SetUnixFileMode(ours, OwnerOnly); Directory.CreateSymbolicLink(FixedName, ours); break;
            case "a file": File.WriteAllText(FixedName, ""); break;
            default:
                // The mode is right here, so the owner is the only thing wrong with the folder.
                Directory.CreateDirectory(FixedName, OwnerOnly);
                using (var chown = Process.Start("chown", ["65534", FixedName])) chown.WaitForExit();
                break;
        }

        var folder = PrivateFolder.Resolve("ovoleta", _log, NoRuntime, _temp);

        Assert.NotEqual(FixedName, folder);
        Assert.True(PrivateFolder.IsPrivate(folder));
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(folder));
        Assert.Contains(_log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains(FixedName, StringComparison.Ordinal));
        Assert.Empty(Directory.GetFileSystemEntries(ours));
    }

    [Fact]
    public void The_desktop_runtime_folder_is_taken_when_it_is_private_and_passed_over_when_it_is_not()
    {
        var runtime = Directory.CreateDirectory(Path.Combine(_temp, "run-user"), OwnerOnly).FullName;
        string? Env(string name) => name == "XDG_RUNTIME_DIR" ? runtime : null;

        Assert.Equal(Path.Combine(runtime, "ovoleta"), PrivateFolder.Resolve("ovoleta", _log, Env, _temp));
        Assert.True(PrivateFolder.IsPrivate(Path.Combine(runtime, "ovoleta")));

        // Same path as before, now open to others, so the second call has to check it afresh and
        // fall back to the fixed name.
        File.SetUnixFileMode(runtime, Everyone);
        Assert.Equal(FixedName, PrivateFolder.Resolve("ovoleta", _log, Env, _temp));
        // Both calls share the log; exactly one warning means the first, accepted runtime folder
        // raised none.
        Assert.Single(_log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains(runtime, StringComparison.Ordinal));
    }
}
