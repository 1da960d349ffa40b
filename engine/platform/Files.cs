using System.Text;

namespace Vantorel.Engine;

/// <summary>Whole-file operations in the data folder. Any of them may throw, and any thread may call them.</summary>
public interface IFiles
{
    string Folder { get; }

    bool Exists(string name);

    byte[] Read(string name);

    /// <summary>Returns once the bytes are on the disk.</summary>
    void Write(string name, byte[] bytes);

    /// <summary>Renames a file in one step, over any file that has the new name.</summary>
    void Move(string from, string to);

    void Delete(string name);

    /// <summary>What stands under the name. Files in memory are always regular.</summary>
    FileKind KindOf(string name) => Exists(name) ? FileKind.Regular : FileKind.None;
}

public sealed class DiskFiles(string folder) : IFiles
{
    public string Folder => folder;

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>
    /// Far more than the game ever writes to a file. A pipe, a device or a huge file read to its end would hold the
    /// game for ever, or take all its memory.
    /// </summary>
    public const long MostBytes = 64 << 20;

    /// <summary>Reads only a regular file, and only one of at most <see cref="MostBytes"/>.</summary>
    public byte[] Read(string name)
    {
        var path = PathOf(name);
        if (FileKinds.Of(path) == FileKind.Other)
            throw new IOException($"\"{path}\" is not a file but a folder, a pipe or a device.");
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (file.Length > MostBytes)
            throw new IOException($"\"{path}\" holds {file.Length} bytes, far more than the game ever writes.");
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    public FileKind KindOf(string name) => FileKinds.Of(PathOf(name));

    public void Write(string name, byte[] bytes)
    {
        var path = PathOf(name);
        Links.TakeAway(path);
        // Made anew, so that nothing put in its place meanwhile is written through either.
        using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    public void Move(string from, string to) => File.Move(PathOf(from), PathOf(to), overwrite: true);

    public void Delete(string name) => File.Delete(PathOf(name));

    private string PathOf(string name) => Path.Combine(folder, name);
}

public static class Links
{
    /// <summary>
    /// Deletes a symbolic link, or any file, that has this path, so that what is written there next lands in the
    /// folder and never in whatever the link points to. A directory stays, and the write then fails.
    /// </summary>
    public static void TakeAway(string path)
    {
        if (File.Exists(path) || new FileInfo(path).LinkTarget is not null)
            File.Delete(path);
    }

    /// <summary>Whether the path is a symbolic link, which may point anywhere or nowhere.</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;
}

public static class TextFiles
{
    /// <returns>Null when there is no such file.</returns>
    public static string? ReadText(this IFiles files, string name) =>
        files.Exists(name) ? Encoding.UTF8.GetString(files.Read(name)).TrimStart('\uFEFF') : null;

    /// <summary>Whenever the process dies, the file holds either the old text or the new.</summary>
    public static void ReplaceText(this IFiles files, string name, string text)
    {
        var temporary = name + ".tmp";
        files.Write(temporary, Encoding.UTF8.GetBytes(text));
        files.Move(temporary, name);
    }

    public static bool IsFileFailure(this Exception exception) =>
        exception is IOException or UnauthorizedAccessException;
}
