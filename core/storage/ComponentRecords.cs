using Vantorel.DV.ECS.Core;

namespace Vantorel.Core.ECS.Storage.Globals;

public sealed class GlobalStorageBoosts : GlobalStorageComponentList<BoostComponent>;

public sealed class GlobalStorageDecorations : GlobalStorageComponentList<DecorationComponent>;

public sealed class GlobalStorageEnhancements : GlobalStorageComponentList<EnhancementComponent>;

public sealed class GlobalStorageGenerators : GlobalStorageComponentList<GeneratorComponent>;

public sealed class GlobalStorageRooms : GlobalStorageComponentList<RoomComponent>;

public sealed class GlobalStorageTrainers : GlobalStorageComponentList<TrainerComponent>;
