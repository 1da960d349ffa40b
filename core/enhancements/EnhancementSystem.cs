/*
 * Waits for the generator and trainer configs and the store, makes sure each configured kind has
 * one enhancement entity, and then turns card requests into levels. A missing cache is the signal
 * to recompute: Enhancements.MarkChanged removes it after a raise or an unlock, and the next
 * update finds the entity among the uncached ones. Apply rebuilds its cache and modifier, and the
 * cache is then copied to the targets of the same kind. Requests are handled at the end of an
 * update, so the values derived from a raise follow one update later.
 */
using Vantorel.Core.ECS.Storage.Components;
using static Vantorel.DV.ECS.Core.EnhancementComponent;

namespace Vantorel.DV.ECS.Core;

/// <summary>Keeps an enhancement for each kind, raises it with cards, and turns an unlocked one into a modifier.</summary>
public sealed class EnhancementSystem : UpdateSystem
{
    public required GlobalEventRequestEnhance In_RequestEnhanceEvent { get; init; }
    public required GlobalVariable<bool> EnhancementsInitialized { get; init; }
    public required GlobalVariable<bool> StoreInitialized { get; init; }
    public required GlobalVariableGeneratorConfigList GeneratorsDatabase { get; init; }
    public required GlobalVariableTrainerConfigList TrainersDatabase { get; init; }
    public required GlobalVariableEnhanceTierConfigList EnhanceDatabase { get; init; }
    public required GlobalEvent<string> Out_ForceUnlockEnhancementEvent { get; init; }

    /// <summary>Cards that came before the enhancements were ready for them, and count as soon as they are.</summary>
    private readonly List<EnhancementData> _early = [];

    private Enhancements _enhancements = null!;
    /// <summary>
    /// Enhancements without the initialized marker: restored ones until Initialize adopts them, and
    /// after that only ones that other code made.
    /// </summary>
    private Filter _strays;
    private Filter _uncached;
    private Filter _targets;
    private Filter _uncachedTargets;
    private bool _hasSaidThereAreNoTiers;

    protected override void OnCreate()
    {
        _enhancements = new(World);
        _strays = World.With<EnhancementComponent>().Without<EnhancementInitializedMarker>();
        _uncached = _enhancements.All.Without<EnhancementCacheComponent>();
        _targets = World.With<EnhancementTargetComponent>();
        _uncachedTargets = _targets.Without<EnhancementCacheComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        // All three are needed before anything is created. The configs name the kinds, and the
        // store brings back saved entities; starting before it was ready would create fresh
        // enhancements for kinds whose saved ones were still to come.
        if (!GeneratorsDatabase.IsInitialized || !TrainersDatabase.IsInitialized || !StoreInitialized.Value)
        {
            // Enhance drops cards whose kind has no entity yet, so they are kept here instead.
            _early.AddRange(In_RequestEnhanceEvent.Batch);
            return;
        }

        // This has to run before the stray sweep below, because it gives restored enhancements
        // their marker. Without it they would be deleted as strays and the saved levels lost.
        if (_enhancements.All.IsEmpty)
            Initialize();

        foreach (var stray in _strays)
        {
            Log.Error("Delete enhancement not created from EnhancementSystem");
            stray.Remove();
        }

        foreach (var enhancement in _uncached)
            Apply(enhancement);

        // Targets come after the enhancements, so they can copy a cache that was rebuilt a moment
        // ago. A target for which none is found stays uncached and is tried again in the next
        // update.
        foreach (var target in _uncachedTargets)
        {
            if (
                _enhancements
                    .Of(target.Get<EnhancementTargetComponent>().ResourceId)
                    .TryGet(out EnhancementCacheComponent cache)
            )
                target.Set(cache);
        }

        // Levels only add up, so it makes no difference that this frame's cards are counted before
        // the earlier ones.
        foreach (var (resourceId, amount) in In_RequestEnhanceEvent.Batch)
            Enhance(resourceId, amount);
        foreach (var (resourceId, amount) in _early)
            Enhance(resourceId, amount);
        // Without this the early cards would be counted again in each update.
        _early.Clear();
    }

    private void Initialize()
    {
        // Adoption comes before the configs are walked, because Ensure finds only enhancements
        // with the initialized marker. Otherwise it would make a second entity for a kind that was
        // already restored.
        foreach (var restored in _strays.With<StorageEntityMarker>())
        {
            restored.Remove<StorageEntityMarker>();
            restored.Add<EnhancementInitializedMarker>();
        }
        foreach (var config in GeneratorsDatabase.Value)
        {
            // The icons are written through the ref into the stored component, so a restored
            // enhancement takes them from the config as well, while its level and state stay as
            // saved.
            ref var enhancement = ref Ensure(config.ResourceId, ModifierTargetTypeEnum.Generator);
            (enhancement.BigIcon, enhancement.SmallIcon) = (config.BigIcon, config.SmallIcon);
        }
        foreach (var config in TrainersDatabase.Value)
            Ensure(config.ResourceId, ModifierTargetTypeEnum.Room);
        // Set for the next frame, so a system that waits for it finds the full set of
        // enhancements, whether it runs before or after this one.
        EnhancementsInitialized.SetNextFrame(true);
    }

    /// <summary>
    /// Returns the kind's component by reference, creating the entity if there is none. The marker
    /// is added at once, so the stray sweep spares the new entity and a repeated id finds it again.
    /// </summary>
    private ref EnhancementComponent Ensure(string resourceId, ModifierTargetTypeEnum targetType)
    {
        var entity = _enhancements.Of(resourceId);
        if (!entity.IsAlive)
        {
            entity = World.Create(new EnhancementComponent { ResourceId = resourceId, TargetType = targetType });
            entity.Add<EnhancementInitializedMarker>();
        }
        return ref entity.Get<EnhancementComponent>();
    }

    private void Apply(Entity entity)
    {
        var enhancement = entity.Get<EnhancementComponent>();
        var cache = entity.Set(CacheOf(enhancement));
        // Dropped for the locked case too, since taking a modifier away changes the outcome as
        // much as setting one.
        World.RemoveAll<ModifiersCacheComponent>();
        if (enhancement.State != EnhancementStateEnum.Unlocked)
        {
            entity.Remove<ModifiersComponent>();
            return;
        }

        entity.Set(
            new ModifiersComponent
            {
                Target = TargetOf(enhancement),
                MultiplierType = MultiplierTypeEnum.Enhancement,
                SpeedMultiplier = 1,
                ProductionMultiplier = cache.ProductionMultiplier,
            }
        );
    }

    /// <summary>
    /// Works out progress within the current tier, not from level zero. With caps 10 and 30, level
    /// 15 is in the second tier: (15 - 10) / (30 - 10) gives 0.25, and the text is "15/30". Level
    /// 10 already belongs to the second tier, at progress 0. Level 40 stays in the last tier, where
    /// 1.5 is clamped to 1 and the text reads "40/30". The cast to float keeps the division from
    /// being cut to whole numbers.
    /// </summary>
    private EnhancementCacheComponent CacheOf(in EnhancementComponent enhancement)
    {
        // GetTierIndex returns 0 for an empty list as well, so reading that tier would throw.
        if (EnhanceDatabase.Value.Count == 0)
            return WithoutTiers(enhancement);
        var level = enhancement.EnhanceLevel;
        var tierIndex = EnhanceDatabase.GetTierIndex(level);
        var (cap, multiplier) = EnhanceDatabase.Value[tierIndex];
        var previousCap = tierIndex > 0 ? EnhanceDatabase.Value[tierIndex - 1].TierCap : 0;
        return new()
        {
            State = enhancement.State,
            EnhanceLevel = level,
            TierIndex = tierIndex,
            TierCap = cap,
            ProductionMultiplier = multiplier,
            NormalizedProgress = Interpolation.Clamp01((float)(level - previousCap) / (cap - previousCap)),
            ProgressText = $"{level}/{cap}",
            BigIcon = enhancement.BigIcon,
            SmallIcon = enhancement.SmallIcon,
        };
    }

    /// <summary>
    /// Without any tier the cards still count, and their level is kept for when there are tiers again, but they raise
    /// no machine's likes: a card shows its level alone.
    /// </summary>
    private EnhancementCacheComponent WithoutTiers(in EnhancementComponent enhancement)
    {
        // Apply comes here for each kind and after each change, so the flag limits the message to
        // one for the life of the system.
        if (!_hasSaidThereAreNoTiers)
            Log.Error($"[{nameof(EnhancementSystem)}] There are no card tiers: cards count, but raise no machine.");
        _hasSaidThereAreNoTiers = true;
        return new()
        {
            State = enhancement.State,
            EnhanceLevel = enhancement.EnhanceLevel,
            ProductionMultiplier = 1,
            NormalizedProgress = 1,
            ProgressText = $"{enhancement.EnhanceLevel}",
            BigIcon = enhancement.BigIcon,
            SmallIcon = enhancement.SmallIcon,
        };
    }

    private ModifierTarget TargetOf(in EnhancementComponent enhancement) =>
        enhancement.TargetType switch
        {
            ModifierTargetTypeEnum.Generator => ModifierTarget.Generator(enhancement.ResourceId),
            ModifierTargetTypeEnum.Room => ModifierTarget.Room(RoomOf(enhancement.ResourceId)),
            _ => ModifierTarget.Root,
        };

    /// <summary>
    /// A trainer's modifier works on a room, and the room is known only from a target of that kind
    /// that has been placed. With no such target the index is 0.
    /// </summary>
    private int RoomOf(string resourceId) =>
        _targets
            .Find((EnhancementTargetComponent target) => target.ResourceId, resourceId)
            .TryGet(out EnhancementTargetComponent placed)
            ? placed.PlacementId.RoomIndex
            : 0;

    /// <summary>
    /// An id that is null or has no enhancement finds no living entity, and its cards are dropped.
    /// Cards for a locked kind count at once, but the state is not touched here: the unlock is only
    /// requested, for the next frame.
    /// </summary>
    private void Enhance(string? resourceId, int amount)
    {
        var entity = _enhancements.Of(resourceId);
        if (!entity.IsAlive)
            return;
        ref var enhancement = ref entity.Get<EnhancementComponent>();
        if (enhancement.State == EnhancementStateEnum.Locked)
            Out_ForceUnlockEnhancementEvent.PublishNextFrame(enhancement.ResourceId);
        enhancement.EnhanceLevel += amount;
        // Comes after the level is written, so that the save and the next Apply are asked for with
        // the new value in place.
        _enhancements.MarkChanged(entity);
    }

    /// <summary>This system has made the enhancement, or taken it over from the save.</summary>
    public struct EnhancementInitializedMarker;
}
