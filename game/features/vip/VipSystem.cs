/*
 * Keeps the offline limit and a production modifier in step with the VIP flag, at creation and
 * whenever the flag is published.
 */
namespace Vantorel.DV.ECS.BattlePass.Systems;

/// <summary>Gives a VIP more production, and a longer time to earn in while away.</summary>
public sealed class VipSystem : UpdateSystem
{
    public required GlobalVariable<bool> In_Vip { get; init; }
    public required GlobalVariable<int> Out_OfflineLimitInHours { get; init; }
    public int NormalOfflineHoursLimit { get; init; } = 4;
    public int VipOfflineHoursLimit { get; init; } = 12;
    public int VipProductionModifier { get; init; } = 2;

    /// <summary>
    /// Kept so that it can be removed later, and so that a repeated true finds it alive and adds no
    /// second multiplier.
    /// </summary>
    private Entity _modifier;

    protected override void OnCreate() => RefreshVip(In_Vip.Value);

    protected override void OnUpdate(float deltaTime)
    {
        if (In_Vip.IsPublished)
            RefreshVip(In_Vip.Value);
    }

    /// <summary>
    /// Puts back the normal limit and takes the modifier out of the world, whatever the flag says.
    /// </summary>
    protected override void OnDispose() => RefreshVip(isVip: false);

    private void RefreshVip(bool isVip)
    {
        Out_OfflineLimitInHours.Value = isVip ? VipOfflineHoursLimit : NormalOfflineHoursLimit;
        if (!isVip)
            _modifier.Remove();
        else if (!_modifier.IsAlive)
            _modifier = World.Create(
                new ModifiersComponent { Target = ModifierTarget.Root, ProductionMultiplier = VipProductionModifier }
            );
        // Comes after the modifier has changed, so that no cache worked out with the old set
        // remains.
        World.RemoveAll<ModifiersCacheComponent>();
    }
}
