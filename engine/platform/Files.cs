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
}

public sealed class DiskFiles(string folder) : IFiles
{
    public string Folder => folder;

    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[] Read(string name) => File.ReadAllBytes(PathOf(name));

    public void Write(string name, byte[] bytes)
    {
        using var file = new FileStream(PathOf(name), FileMode.Create, FileAccess.Write);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    public void Move(string from, string to) => File.Move(PathOf(from), PathOf(to), overwrite: true);

    public void Delete(string name) => File.Delete(PathOf(name));

    private string PathOf(string name) => Path.Combine(folder, name);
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
