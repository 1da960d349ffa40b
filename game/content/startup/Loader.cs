using Quellstone.AppModules.Settings.Application;

namespace Vantorel.DV.Startup;

/// <summary>Runs the loading scene, on whose top node it rides: fills the bar, brings in the game, and fades away.</summary>
public sealed class Loader : Behaviour
{
    /// <summary>The share of the bar that fills by itself, and the seconds that this takes.</summary>
    private const float FakePercent = 0.3f;

    /// <summary>The share of the bar that stands for the download.</summary>
    private const float DepsPercent = 0.3f;

    private const int SettlingFrames = 2;

    /// <summary>Asked once the bar is moving, so that the first frame waits for none of it.</summary>
    public required Func<IEnumerable<Asset>> DependencyDownloadList { get; init; }

    /// <summary>The loads of content without which the game cannot start, begun along with the game scene.</summary>
    public required Func<IEnumerable<Task>> EssentialLoads { get; init; }

    public required Template GameScene { get; init; }
    public required GlobalVariable<bool> InitializedVariable { get; init; }
    public required Node Group { get; init; }
    public required Label VersionText { get; init; }

    /// <summary>Tells the player that the game cannot be loaded.</summary>
    public required Node FailureNotice { get; init; }

    public Image? ProgressImage { get; init; }
    public float FadeDuration { get; init; } = 1;

    public float Progress
    {
        get;
        private set
        {
            field = value;
            ProgressImage?.FillAmount = value;
        }
    }

    protected override void OnAwake()
    {
        Group.Alpha = 1;
        if (ApplicationSettings.Instance is { } settings)
            VersionText.Text = $"{settings.Version} / {settings.BuildNumber}";
    }

    protected override void OnStart() => RunAsync().Forget();

    private async Task RunAsync()
    {
        await FillByItselfAsync();
        await DownloadDependenciesAsync();
        try
        {
            await LoadGameScene();
            await WaitForTheGameAsync();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            FailureNotice.Active = true;
            throw;
        }

        await Tasks.Frames(SettlingFrames, Lifetime);
        Group.FadeTo(0, FadeDuration).Unscaled().OnComplete(Node.Destroy);
    }

    private async Task FillByItselfAsync()
    {
        for (var timer = 0f; timer < FakePercent; await Tasks.NextFrame(Lifetime))
        {
            timer += Time.Delta;
            Progress = Math.Min(timer, FakePercent);
        }
    }

    private async Task DownloadDependenciesAsync()
    {
        try
        {
            var download = AssetLoader.Download(DependencyDownloadList());
            // The bar never goes back, whatever the download says of itself.
            for (; !download.Completion.IsCompleted; await Tasks.NextFrame(Lifetime))
                Progress = Math.Max(Progress, FakePercent + DepsPercent * download.Progress);
            await download.Completion;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // The game may well run without it.
            Log.Exception(exception, nameof(Loader));
        }
    }

    private async Task LoadGameScene()
    {
        await ShowAsync(AssetLoader.Download([GameScene, .. GameScene.Dependencies]));
        // Active before it comes to life, so that what its systems spawn does not leave with the loading scene.
        var scenes = Stage.Current.Scenes;
        scenes.Load(scenes.ActiveScene = GameScene.Build());
        Progress = 1;
    }

    private async Task WaitForTheGameAsync()
    {
        Task[] loads = [.. EssentialLoads()];
        while (!InitializedVariable.Value)
        {
            if (Array.Find(loads, static load => load.IsFaulted) is { } failed)
                await failed;
            await Tasks.NextFrame(Lifetime);
        }
    }

    /// <summary>Fills the rest of the bar as the game scene's download goes.</summary>
    private async Task ShowAsync(Download download)
    {
        for (var start = Progress; !download.Completion.IsCompleted; await Tasks.NextFrame(Lifetime))
            Progress = start + (1 - start) * download.Progress;
        await download.Completion;
    }
}
