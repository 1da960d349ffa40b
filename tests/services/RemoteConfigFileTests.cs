/*
 * Tests the remote configuration that a local file supplies, using one variable,
 * offline_window_view, in a whole game. Offer writes the file and Read waits for the variable's
 * value. The file is written before a launch or restart, after which the value is read anew.
 */
namespace Vantorel.Tests;

public sealed class RemoteConfigFileTests
{
    [Fact]
    public void A_drawn_variant_lasts_over_restarts_while_it_is_offered()
    {
        using var game = new GameDriver();
        // Fifty variants of equal weight, such as 1:7:v7 for the value 7 labelled v7. A fresh draw
        // would repeat the last one only once in fifty times, so equal values after a restart mean
        // that the draw was kept.
        Offer(game, string.Join(";", Enumerable.Range(1, 50).Select(variant => $"1:{variant}:v{variant}")));
        var drawn = Read(game.Launch());

        Assert.InRange(drawn, 1, 50);
        Assert.Equal(drawn, Read(game.Restart()));
        Assert.Contains(
            game.Frames(2).ReadLines(ProductAnalyticsFile.FileName),
            line => line.Contains($"{drawn}:v{drawn}")
        );

        // The drawn variant is no longer on offer and gives way to the new value.
        Offer(game, "51");
        Assert.Equal(51, Read(game.Restart()));

        game.Files.Delete(LocalRemoteConfig.FileName);
        Assert.Equal(0, Read(game.Restart()));
    }

    /// <summary>
    /// A null stands for no file at all. A fault in the file as a whole is logged by the file's
    /// name, and a misspelt key or an unusable value by the key.
    /// </summary>
    [Theory]
    [InlineData(null, LocalRemoteConfig.FileName)]
    [InlineData("", LocalRemoteConfig.FileName)]
    [InlineData("[1, 2", LocalRemoteConfig.FileName)]
    [InlineData("""{"offline_window_view": {"a": 1}}""", LocalRemoteConfig.FileName)]
    [InlineData("""{"offline_window_veiw": "1"}""", "offline_window_veiw")]
    [InlineData("""{"offline_window_view": "one"}""", "offline_window_view")]
    [InlineData("""{"offline_window_view": null}""", "offline_window_view")]
    public void A_bad_file_starts_the_game_on_its_defaults_and_is_named_in_the_log(string? content, string named)
    {
        using var game = new GameDriver().ExpectError("Unable to");
        if (content is not null)
            game.Files.ReplaceText(LocalRemoteConfig.FileName, content);

        Assert.Equal(0, Read(game.Launch().WaitUntilPlayable()));
        Assert.True(game.HasLogged(named));
    }

    /// <summary>
    /// With two dollar signs only doubled braces insert a value, so the single ones are JSON. The
    /// text is not escaped and must not contain quotes.
    /// </summary>
    private static void Offer(GameDriver game, string text) =>
        game.Files.ReplaceText(LocalRemoteConfig.FileName, $$"""{"offline_window_view": "{{text}}"}""");

    private static int Read(GameDriver game) => game.Await(game.Wiring.Remote.OfflineWindowView.GetValueAsync());
}
