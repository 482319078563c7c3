namespace Engine;

/// <summary>
/// Replaces a file in one step: the bytes go to a file beside it, reach the disk, and only then take
/// the old file's name. A crash or a power cut leaves either the old file or the new one, never an
/// empty or half-written file under the real name.
/// </summary>
public static class DurableFile
{
    /// <summary>
    /// Writes <paramref name="data"/> to <paramref name="aside"/>, flushes it to the disk and renames it
    /// to <paramref name="path"/>. Throws the I/O errors of the file system; what was written aside is
    /// then removed.
    /// </summary>
    public static void Replace(string path, string aside, ReadOnlySpan<byte> data)
    {
        try
        {
            using (var file = new FileStream(aside, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(data);
                // On the disk before the rename, or a power cut can leave the renamed file empty.
                file.Flush(flushToDisk: true);
            }
            File.Move(aside, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { if (File.Exists(aside)) File.Delete(aside); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }
}
