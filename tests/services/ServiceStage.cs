namespace Vantorel.Tests;

internal static class ServiceStage
{
    /// <summary>The game's wiring on a bare stage, for trying one service without the features that use it.</summary>
    public static Wiring Wire(this StageDriver stage, OutsideServices services, Action<string?>? showNotice = null) =>
        new(
            new GymPlatform
            {
                Clock = stage.Clock,
                Files = stage.Files,
                Seed = 1,
                Services = services,
                ShowNotice = showNotice ?? (_ => { }),
            }
        );
}
