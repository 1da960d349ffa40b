/*
 * Puts a symbolic link at a name the game writes to, writes through the game's own file classes,
 * and then looks at both ends: the target must keep its text and the folder must hold no link.
 * Each test has its own temporary folder, deleted afterwards.
 */
namespace Vantorel.Tests;

/// <summary>On a real disk: a link that someone has put into the data folder is replaced, never written through.</summary>
public sealed class LinkTests : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("vantorel-links-");

    public void Dispose() => _root.Delete(recursive: true);

    [Theory]
    [InlineData("data_temp")]
    [InlineData("preferences.json.tmp")]
    [InlineData("log.txt")]
    [InlineData("log_001.txt")]
    [InlineData("analytics.jsonl")]
    public void A_file_of_the_data_folder_that_is_a_link_is_replaced_and_its_target_stays_as_it_was(string name)
    {
        var folder = _root.CreateSubdirectory("data folder").FullName;
        var target = Path.Combine(_root.FullName, "elsewhere");
        File.WriteAllText(target, "not the game's");
        File.CreateSymbolicLink(Path.Combine(folder, name), target);

        // The link is not always at the name handed to the writer. ReplaceText gets
        // preferences.json while the link sits at the .tmp name, and log.txt is opened while it
        // sits at log_001.txt.
        var files = new DiskFiles(folder);
        if (name == "data_temp")
            files.Write(name, [1, 2, 3]);
        else if (name.StartsWith("preferences"))
            files.ReplaceText("preferences.json", "{}");
        else
            using (var lines = new BoundedFile(Path.Combine(folder, name.StartsWith("log") ? "log.txt" : name)))
                lines.WriteLine("a line");

        Assert.Equal("not the game's", File.ReadAllText(target));
        Assert.DoesNotContain(
            Directory.GetFileSystemEntries(folder),
            path => new FileInfo(path).LinkTarget is not null
        );
    }
}
