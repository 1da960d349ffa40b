namespace Vantorel.DV.ECS.Tutorial;

public sealed partial class TutorialHelper
{
    private GameElementsDeactivator? _gameDeactivator;

    /// <summary>The rules of the step that runs.</summary>
    public UserActionContext context { get; private set; } = UserActionContext.GetNullInstance();

    /// <summary>Starts a scenario: what its later steps teach is switched off, and no step's rules hold yet.</summary>
    public void Initialize(LinearScenario scenario)
    {
        _gameDeactivator = new GameElementsDeactivator(RewardConstraintVariable, scenario);
        Apply(UserActionContext.GetNullInstance());
    }

    /// <summary>Puts a step's rules in force, before the step does anything of its own.</summary>
    public void ApplyContext(UserActionContext ctx)
    {
        Apply(ctx);
        // A step with the dimming dims even before it highlights anything; one without never dims.
        Highlighter.SetDarkLayerOverride(ctx.ShowDarkLayer);
        if (!ctx.WhitelistedInput)
            Input.ClearWhitelist();
        if (!ctx.ShowHand)
            Hand.Hide();
        if (!ctx.ShowDarkLayer)
            Highlighter.KillAll();
    }

    /// <summary>Switches on the game elements that a step names.</summary>
    public void ActivateGameElements(ScenarioUserAction action) =>
        _gameDeactivator?.Activate(action.GameElementsToActivate);

    private void Apply(UserActionContext ctx)
    {
        context = ctx;
        (ShowsHand, ShowsDarkLayer, WhitelistsInput) = (ctx.ShowHand, ctx.ShowDarkLayer, ctx.WhitelistedInput);
    }
}
