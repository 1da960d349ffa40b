/*
 * Carries a granted chest to OpenChestSystem, which draws and grants its rewards.
 */
namespace Vantorel.DV.ECS.Chest.Globals;

public sealed class GlobalEventOpenChest : GlobalEvent<GlobalEventOpenChest.Data>
{
    public readonly record struct Data(ChestItem ChestItem);
}
