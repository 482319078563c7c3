using System.Globalization;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// A folder of the user's own for files whose usual folder is broken (the device id, the analytics log,
/// the media cache). The shared temporary folder is open to every local user, who could make a folder
/// of a fixed name there first and so read or plant the files; a folder is therefore only taken when
/// it is a real folder (not a link), owned by this user and closed to everyone else.
/// </summary>
public static class PrivateFolder
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>
    /// The folder <paramref name="name"/> in the desktop's runtime folder when it has a sound one; else
    /// "<paramref name="name"/>-UID" in the temporary folder when that is (or can be made) private; else
    /// a new private folder there. <paramref name="env"/> and <paramref name="tempRoot"/> stand in for
    /// the environment and the temporary folder in tests.
    /// </summary>
    public static string Resolve(string name, Log log, Func<string, string?>? env = null, string? tempRoot = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        tempRoot ??= Path.GetTempPath();
        if (env("XDG_RUNTIME_DIR") is { Length: > 0 } runtime && Path.IsPathRooted(runtime))
        {
            var inRuntime = Path.Combine(runtime, name);
            if (!IsPrivate(runtime)) log.Warning($"The runtime folder {runtime} is not a private folder of this user; not used");
            else if (Use(inRuntime) is { } used) return used;
            else log.Warning($"{inRuntime} is not a private folder of this user; not used");
        }
        var fixedName = Path.Combine(tempRoot, name + "-" + UserId.ToString(CultureInfo.InvariantCulture));
        if (Use(fixedName) is { } shared) return shared;
        log.Warning($"{fixedName} is not a private folder of this user; not used");
        for (int attempt = 0; attempt < 10; attempt++)
        {
            var fresh = Path.Combine(tempRoot, name + "-" + Path.GetRandomFileName());
            if (!Path.Exists(fresh) && Use(fresh) is { } made) return made;
        }
        // Made by the system's own mkdtemp: a new folder, this user's, closed to others.
        return Directory.CreateTempSubdirectory(name + "-").FullName;
    }

    /// <summary>
    /// Whether <paramref name="path"/> is a folder (not a link to one) of this user that no one else may
    /// enter, read or write.
    /// </summary>
    public static bool IsPrivate(string path)
    {
        if (!OperatingSystem.IsLinux()) return false;
        var status = new byte[StatxSize];
        try
        {
            if (statx(AtCurrentFolder, path, AtSymlinkNoFollow, StatxType | StatxMode | StatxUid, status) != 0) return false;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        uint owner = BitConverter.ToUInt32(status, UidOffset);
        int mode = BitConverter.ToUInt16(status, ModeOffset);
        return (mode & FileTypeMask) == DirectoryType && (mode & GroupAndOthers) == 0 && owner == UserId;
    }

    /// <summary>The folder, made owner-only when missing, if it then is private; else null.</summary>
    private static string? Use(string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            if (!Path.Exists(path)) Directory.CreateDirectory(path, OwnerOnly);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        // Checked after making it too: someone else may have made it first, between the look and the make.
        return IsPrivate(path) ? path : null;
    }

    private static uint UserId => OperatingSystem.IsLinux() ? geteuid() : 0;

    // statx has one layout on every Linux architecture, unlike stat.
    private const int StatxSize = 256, UidOffset = 20, ModeOffset = 28;
    private const int AtCurrentFolder = -100, AtSymlinkNoFollow = 0x100;
    private const uint StatxType = 0x1, StatxMode = 0x2, StatxUid = 0x8;
    private const int FileTypeMask = 0xF000, DirectoryType = 0x4000, GroupAndOthers = 0x3F;

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc")]
    private static extern uint geteuid();
}
