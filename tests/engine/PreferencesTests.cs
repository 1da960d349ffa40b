/*
 * Checks that a persistent variable survives a restart and that unreadable preferences fall back
 * to defaults. The in-memory files are the only thing that passes from one StageDriver to the
 * next, so they stand for the disk.
 */
namespace Vantorel.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly MemoryFiles _files = new();

    public void Dispose() => _files.Dispose();

    [Fact]
    public void A_persistent_variable_outlives_the_game()
    {
        using (var stage = new StageDriver(files: _files))
        {
            Volume().Value = 0.25f;
            stage.Frames();
        }

        using var restarted = new StageDriver(files: _files);
        Assert.Equal(0.25f, Volume().Value);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"volume\": \"0.2")]
    [InlineData("{\"volume\": {}}")]
    [InlineData("{\"volume\": \"loud\"}")]
    public void Damaged_preferences_give_the_defaults_and_a_line_in_the_log(string text)
    {
        // The text must be in place before the driver starts on these files.
        _files.ReplaceText(Preferences.FileName, text);
        using var stage = new StageDriver(files: _files);

        Assert.Equal(1, Volume().Value);
        Assert.True(stage.HasLogged("cannot be read"));
    }

    /// <summary>
    /// Makes a fresh variable with the default 1, so any other value can only have come from the
    /// preferences.
    /// </summary>
    private static GlobalVariable<float> Volume()
    {
        var volume = new GlobalVariable<float>(1);
        volume.PersistAs("volume");
        return volume;
    }
}
