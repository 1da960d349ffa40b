/*
 * Keeps the shared list of unlocked generator kinds in step with the state of their enhancements.
 * Spawned generators and forced requests both lead to Unlock, which changes the state, updates the
 * list and marks the enhancement as changed, so that EnhancementSystem gives it a modifier. The
 * list is also filled from the existing states when the enhancements are announced as initialized.
 */
using Vantorel.Core.Utils.Ecs;
using static Vantorel.DV.ECS.Core.EnhancementComponent;

namespace Vantorel.DV.ECS.Core;

public sealed class GlobalVariableListString : BaseGlobalVariableListT<string>;

/// <summary>Unlocks a generator kind's enhancement with its first generator or its first card, and lists those kinds.</summary>
public sealed class GeneratorEnhancementUnlockSystem : UpdateSystem
{
    public required GlobalVariableGeneratorConfigList GeneratorConfigList { get; init; }
    public required GlobalVariableListString UnlockedGeneratorEnhancementsList { get; init; }
    public required GlobalEventGeneratorSpawned In_GeneratorSpawnedEvent { get; init; }
    public required GlobalEvent<string> In_ForceUnlockGeneratorEnhancement { get; init; }
    public required GlobalVariable<bool> EnhancementsInitialized { get; init; }

    private Enhancements _enhancements = null!;

    protected override void OnCreate() => _enhancements = new(World);

    protected override void OnUpdate(float deltaTime)
    {
        // Restored enhancements can be unlocked already without any event arriving here, so their
        // states have to be read into the list.
        if (EnhancementsInitialized.IsPublished)
        {
            foreach (var entity in _enhancements.All)
                UpdateList(entity.Get<EnhancementComponent>());
        }

        foreach (var spawned in In_GeneratorSpawnedEvent.Batch)
            Unlock(spawned.ResourceId);
        foreach (var resourceId in In_ForceUnlockGeneratorEnhancement.Batch)
            Unlock(resourceId);
    }

    private void Unlock(string resourceId)
    {
        var entity = _enhancements.Of(resourceId);
        // Trainers have enhancements too, so finding an entity is not enough: an id without a
        // generator config is left as it is.
        if (!entity.IsAlive || !GeneratorConfigList.Has(resourceId))
            return;
        ref var enhancement = ref entity.Get<EnhancementComponent>();
        enhancement.State = EnhancementStateEnum.Unlocked;
        UpdateList(enhancement);
        _enhancements.MarkChanged(entity);
    }

    /// <summary>
    /// Gives the same result however often it is called, because an id is added only when it is
    /// absent. That matters since each spawn of a kind leads here, not just the first.
    /// </summary>
    private void UpdateList(in EnhancementComponent enhancement)
    {
        var unlocked = UnlockedGeneratorEnhancementsList.Value;
        if (enhancement.State == EnhancementStateEnum.Locked)
            unlocked.Remove(enhancement.ResourceId);
        else if (GeneratorConfigList.Has(enhancement.ResourceId) && !unlocked.Contains(enhancement.ResourceId))
            unlocked.Add(enhancement.ResourceId);
    }
}
