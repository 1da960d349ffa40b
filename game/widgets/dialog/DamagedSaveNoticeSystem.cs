namespace Vantorel.DV.Widgets;

/// <summary>
/// Tells the player once, as soon as the game takes input, that part of the gym could not be read from the save, and
/// where the copy of that save is kept.
/// </summary>
public sealed class DamagedSaveNoticeSystem : UpdateSystem
{
    public const string NoticeTerm = "App/save_damaged";

    /// <summary>The copy's full path, or empty.</summary>
    public required GlobalVariable<string> In_DamagedSaveKept { get; init; }
    public required GlobalVariable<bool> In_ReadyAll { get; init; }
    public required GlobalEventBigDialogShow Out_BigDialog { get; init; }

    private bool _isTold;

    protected override void OnUpdate(float deltaTime)
    {
        if (_isTold || !In_ReadyAll.Value || In_DamagedSaveKept.Value is not { Length: > 0 } kept)
            return;
        _isTold = true;
        Out_BigDialog.PublishNextFrame(new(NoticeTerm, Params: [kept]));
    }
}
