/*
 * Drives the party overlay while the play mode is Bonus, and the reward window once the party is
 * over. The first Bonus frame rebuilds the tap particles and brings in the hosts, and later frames
 * update the count, the bursts and the timer. When time is up, the reward views are built and the
 * window opens; they stay in the window's list until the give-reward event sends them flying from
 * their places and closes it. The particle and view lists live in the window components and are
 * emptied when they are next filled.
 */
using Vantorel.Core.ECS.TimeUtils;
using Vantorel.DV.Rewards;
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.DV.ECS.UI.PartyTime;

/// <summary>Shows a party: its host, the taps and the time while it lasts, and what it has won afterwards.</summary>
public sealed class PartyTimeWindowSystem : UpdateSystem
{
    private const int CollectedSoftParticles = 20;

    public required TimeContainer TimeContainer { get; init; }
    public required GlobalVariablePlayMode PlayMode { get; init; }
    public required Singleton BonusRewardSingleton { get; init; }
    public required GlobalVariable<int> TapsVariable { get; init; }
    public required GlobalVariableWindowState FinishPartyTimeWindowState { get; init; }
    public required GlobalEvent In_StartTapsEvent { get; init; }
    public required GlobalEvent In_BonusTimeOverEvent { get; init; }
    public required GlobalEvent In_GiveRewardEvent { get; init; }
    public required GlobalEventPlayCurrencyParticleFlow Out_PlayParticlesFlowEvent { get; init; }
    public required GlobalEventPlayCustomParticleFlow Out_PlayCustomParticleFlowEvent { get; init; }

    /// <summary>The least seconds between two bursts, however fast the taps come.</summary>
    public float TapParticlesDelay { get; init; } = 0.1f;

    private Filter _partyWindows;
    private Filter _rewardWindows;
    private Filter _countdowns;
    private Filter _visibleGenerators;

    protected override void OnCreate()
    {
        _partyWindows = World.With<PartyTimeWindowComponent>();
        _rewardWindows = World.With<RewardPartyTimeWindowComponent>();
        _countdowns = World.With<RoomBonusTimeComponent>();
        _visibleGenerators = World.Generators().With<GeneratorViewComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (PlayMode.Value == PlayModeEnum.Bonus)
        {
            foreach (var window in _partyWindows)
                FollowParty(ref window.Get<PartyTimeWindowComponent>());
        }

        // Tested outside the Bonus branch, so the result does not depend on the mode still being
        // Bonus when the event comes. The views are built first, so the window opens with this
        // party's rewards.
        if (In_BonusTimeOverEvent.IsPublished)
        {
            foreach (var window in _rewardWindows)
                ShowRewards(window.Get<RewardPartyTimeWindowComponent>());
            FinishPartyTimeWindowState.Open();
        }

        if (In_GiveRewardEvent.IsPublished)
        {
            // The flights take their start points from the views, so they are sent before the
            // window closes.
            foreach (var window in _rewardWindows)
                SendRewardsFlying(window.Get<RewardPartyTimeWindowComponent>());
            FinishPartyTimeWindowState.Close();
        }
    }

    private void FollowParty(ref PartyTimeWindowComponent window)
    {
        // Has to precede ShowTaps, which relies on the particle list and the tap time that Begin
        // sets.
        if (PlayMode.IsPublishedBonus)
            Begin(ref window);

        if (In_StartTapsEvent.IsPublished)
            Array.ForEach(window.Animators, host => host.PlayOut());

        // The first frame counts as well, so that the number left from the last party is replaced
        // before a tap comes.
        if (TapsVariable.IsPublished || PlayMode.IsPublishedBonus)
            ShowTaps(ref window);

        // With no countdown the timer keeps its last look; with several, the last one wins.
        foreach (var room in _countdowns)
        {
            var countdown = room.Get<RoomBonusTimeComponent>();
            window.TimerParamsManager.SetParameter("TIMER", countdown.TimeText);
            window.TimerForeground.FillAmount = countdown.Time / countdown.Duration;
        }
    }

    private void Begin(ref PartyTimeWindowComponent window)
    {
        // Set to now and not later, so the very first tap may already throw a burst.
        window.NextTapTime = TimeContainer.Now;
        DestroyAll(window.CreatedParticleSystems);
        // One particle object per visible machine, so a kind of machine that stands twice is
        // picked twice as often. A machine without an icon gets the template's own material in
        // SetIcon.
        foreach (var generator in _visibleGenerators)
        {
            var particles = window.TapParticlesTemplate.Instantiate(window.TapParticlesHolder);
            particles.SetIcon(generator.Get<GeneratorConfigComponent>().SmallIcon);
            window.CreatedParticleSystems.Add(particles);
        }
        Array.ForEach(window.Animators, host => host.PlayIn());
    }

    private void ShowTaps(ref PartyTimeWindowComponent window)
    {
        window.TapsParamsManager.SetParameter("TAPS", $"{TapsVariable.Value}");
        // The number is updated regardless; only the burst is held back. After a burst at 10.00
        // seconds, a tap at 10.05 throws nothing and one at 10.10 throws again. The empty list is
        // ruled out because there would be nothing to pick from.
        if (TapsVariable.Value == 0 || TimeContainer.Now < window.NextTapTime || window.CreatedParticleSystems is [])
            return;

        Chance.Pick(window.CreatedParticleSystems).Play();
        window.NextTapTime = TimeContainer.Now.AddSeconds(TapParticlesDelay);
    }

    /// <summary>
    /// The component comes in read-only, but its list is a shared reference, so the views added
    /// here are the ones that SendRewardsFlying finds later.
    /// </summary>
    private void ShowRewards(in RewardPartyTimeWindowComponent window)
    {
        var rewards = BonusRewardSingleton.Entity.Get<BonusModeRewardsComponent>().AdditionalRewards;
        DestroyAll(window.Views);
        // The whole section is hidden when the party brought no additional rewards.
        window.AdditionalRewardsRoot.Active = rewards.Count > 0;
        foreach (var (item, outcome) in rewards)
        {
            var view = window.AdditionalRewardTemplate.Instantiate(window.AdditionalRewardsRoot);
            view.Init(item, outcome);
            window.Views.Add(view);
        }
    }

    private void SendRewardsFlying(in RewardPartyTimeWindowComponent window)
    {
        // The count is a number of particles, not the sum won.
        SendFlying((int)CurrencyEnum.Soft, window.SoftParticlesSourcePosition, CollectedSoftParticles);
        foreach (var view in window.Views)
        {
            // Currency is tested first, so a currency reward takes the currency flow even if it
            // has a prefab. An item that is neither currency nor has a prefab sends nothing.
            if (view.CachedItem is CurrencyRewardItem money)
                SendFlying(money.Currency, view.ViewPosition, count: 1);
            else if (view.CachedItem is { ParticlePrefab: not null } item)
                Out_PlayCustomParticleFlowEvent.Play(item, SourceSpaceEnum.UI, view.ViewPosition);
        }
    }

    private void SendFlying(int currency, Vector2 source, int count) =>
        Out_PlayParticlesFlowEvent.PublishNextFrame(new(currency, SourceSpaceEnum.UI, source, count));

    private static void DestroyAll<T>(List<T> views)
        where T : Behaviour
    {
        // Destroys the whole node and not just the behaviour. The list is cleared afterwards, so
        // that no destroyed view can be picked for a burst or sent flying.
        views.ForEach(view => view.Node.Destroy());
        views.Clear();
    }
}
