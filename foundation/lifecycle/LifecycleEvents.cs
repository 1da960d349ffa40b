namespace Quellstone.EcsUtils;

/// <summary>
/// True for a pause, false for a resume. No frame runs during a pause, so systems see both in the frame after it.
/// </summary>
public sealed class GlobalEventApplicationPause : GlobalEvent<bool>
{
    public bool IsPublishedPause => WasPublished(true);

    public bool IsPublishedUnpause => WasPublished(false);

    private bool WasPublished(bool status)
    {
        foreach (var paused in Batch)
        {
            if (paused == status)
                return true;
        }
        return false;
    }
}

public enum LoadSceneMode
{
    Single,
    Additive,
}

public sealed class GlobalEventSceneLoaded : GlobalEvent<GlobalEventSceneLoaded.Data>
{
    public readonly record struct Data(Node Scene, LoadSceneMode Mode);
}
