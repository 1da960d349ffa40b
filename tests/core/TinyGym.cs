/*
 * Runs the game's rules without its content, so that tests can act in one line and count likes by
 * hand. Launch builds a stage and a Wiring, installs the rules and feeds in small configs; the
 * action methods then publish a request or write a component, run some frames and return the gym
 * for chaining. Restart throws the stage and the Wiring away and launches again, carrying over the
 * files, the clock, the expected errors and the Shown list. Stub views at the end replace
 * animation with instant results or with entries in Shown.
 */
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;
using static Vantorel.DV.ECS.Core.InteractionComponent;

namespace Vantorel.Tests;

/// <summary>
/// The real rules, in their real order and with the real save, on a bare stage: three plain rooms, and round numbers.
/// A "mat" makes 10 likes in 2 s and a "rack" 100 in 20 s; the "coach" triples production.
/// </summary>
public sealed class TinyGym : IDisposable
{
    /// <summary>
    /// The first number is the room and the second the place in it: 0 is the trainer's spot, 1 and
    /// 2 are for generators.
    /// </summary>
    public static readonly PlacementId First = new(1, 1);
    public static readonly PlacementId Second = new(1, 2);
    public static readonly PlacementId Upstairs = new(2, 1);
    public static readonly PlacementId CoachSpot = new(1, 0);

    /// <summary>
    /// Shared by successive launches, which is how a save outlives its stage.
    /// </summary>
    private readonly MemoryFiles _files = new();
    /// <summary>
    /// Kept here because a new stage knows nothing of the errors announced to the one before.
    /// </summary>
    private readonly List<string> _expectedErrors = [];
    /// <summary>
    /// The gym's calendar time, updated in each frame so that a restart goes on from the moment of
    /// quitting.
    /// </summary>
    private DateTime _now = new(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public TinyGym() => Launch(beforeStart: null);

    /// <summary>
    /// Replaced by every launch, as is W, so a reference taken before Restart points at the old
    /// game.
    /// </summary>
    public StageDriver Stage { get; private set; } = null!;

    public Wiring W { get; private set; } = null!;

    /// <summary>What the views were told to do, of the things that happen once.</summary>
    public List<string> Shown { get; } = [];

    /// <summary>
    /// Setting it writes the balance without running a frame, so it can stand in an object
    /// initializer and pay for the purchases that follow.
    /// </summary>
    public double Likes
    {
        get => W.Wallet.Soft.Value.Amount;
        set => W.Wallet.Soft.Value = value;
    }

    /// <summary>
    /// Single also enforces the rule that exactly one room is selected, and throws otherwise.
    /// </summary>
    public int SelectedRoom => Stage.World.SelectedRooms().Single().Get<RoomComponent>().Id;

    /// <summary>
    /// The list holds copies of the structs, so changing an element does not change the game; use
    /// Generator for that.
    /// </summary>
    public List<T> All<T>()
        where T : struct => [.. Stage.World.With<T>().Select(entity => entity.Get<T>())];

    public Entity At(PlacementId place) =>
        Stage.World.Generators().Find((GeneratorComponent generator) => generator.PlacementId, place);

    /// <summary>
    /// Returned by reference, so that a test can write straight into the stored component, as with
    /// LifeTimeCollectedAmount.
    /// </summary>
    public ref GeneratorComponent Generator(PlacementId place) => ref At(place).Get<GeneratorComponent>();

    public GeneratorCacheComponent Cache(PlacementId place) => At(place).Get<GeneratorCacheComponent>();

    /// <summary>
    /// Likes that are made but not yet collected; they are not part of Likes.
    /// </summary>
    public double Waiting(PlacementId place) => Generator(place).GeneratedCurrency.Amount;

    /// <summary>
    /// The four frames let a request and its consequences settle. They also cost 4 * 0.125 = 0.5 s
    /// of play, which matters when income is counted.
    /// </summary>
    public TinyGym Do(Action<Wiring> action)
    {
        action(W);
        return Frames(4);
    }

    public TinyGym Frames(int count = 1) => Run(() => Stage.Frames(count));

    public TinyGym Wait(double seconds) => Run(() => Stage.Wait(seconds));

    /// <summary>
    /// The purchase goes through the rules as a request. A mat costs nothing, but a rack needs
    /// Likes of at least 50 beforehand.
    /// </summary>
    public TinyGym Buy(string kind, PlacementId place) =>
        Do(w => w.Generators.RequestPurchase.Publish(new(place, kind)));

    public TinyGym Grant(string boost) => Do(_ => Stage.World.Create(new BoostComponent { ResourceId = boost }));

    public TinyGym Hire(bool isTrial) => Do(w => w.Trainers.RequestPurchase.Publish(new(CoachSpot, "coach", isTrial)));

    public TinyGym GoTo(int room) => Do(w => w.Rooms.RequestSelect.Publish(room));

    /// <summary>
    /// The mode changes at a frame boundary, within the frames that Do runs.
    /// </summary>
    public TinyGym Enter(PlayModeEnum mode) => Do(w => w.Core.PlayMode.SetNextFrame(mode));

    public TinyGym Touch(PlacementId place, InteractionTypeEnum how = InteractionTypeEnum.PointerDown) =>
        Touch(At(place), how);

    /// <summary>
    /// Puts the interaction on the entity by hand, without any pointer. It is there for one frame
    /// and then removed, so that the next call counts as a new touch.
    /// </summary>
    public TinyGym Touch(Entity entity, InteractionTypeEnum how)
    {
        entity.Set(new InteractionComponent { InteractionType = how });
        Frames();
        entity.Remove<InteractionComponent>();
        return this;
    }

    /// <summary>
    /// Tells the current stage at once and remembers the text for the stages of later launches.
    /// </summary>
    public TinyGym ExpectError(string text)
    {
        _expectedErrors.Add(text);
        return Run(() => Stage.ExpectError(text));
    }

    /// <summary>
    /// The same stage and Wiring live on, unlike in Restart; the two frames let the rules notice
    /// the return.
    /// </summary>
    public TinyGym Minimise(TimeSpan away) => Run(() => Stage.Minimise(away)).Frames(2);

    /// <param name="beforeStart">Runs when the save has been read, and nothing has been rebuilt from it.</param>
    public TinyGym Restart(TimeSpan away = default, Action? beforeStart = null)
    {
        Stage.Dispose();
        // Must come before Launch, which derives its clock offset from this time.
        _now += away;
        Launch(beforeStart);
        return this;
    }

    public void Dispose() => Stage.Dispose();

    private static BoostConfigComponent Boost(
        string id,
        BoostTypeEnum type,
        ModifierTarget target,
        double multiplier
    ) =>
        new()
        {
            ResourceId = id,
            Type = type,
            Target = target,
            Multiplier = multiplier,
        };

    private TinyGym Run(Action action)
    {
        action();
        return this;
    }

    /// <summary>
    /// Starts the game on the existing files. The steps depend on their order: errors are announced
    /// before anything can raise them, the systems are installed before beforeStart runs, and the
    /// configs come last.
    /// </summary>
    private void Launch(Action? beforeStart)
    {
        // An eighth of a second is exact in binary, so eight frames add up to 1 s without rounding
        // drift.
        Stage = new StageDriver(files: _files) { FrameSeconds = 0.125f };
        _expectedErrors.ForEach(text => Stage.ExpectError(text));
        AppWiring.InstallDefaults();
        W = new Wiring(
            new GymPlatform
            {
                Clock = Stage.Clock,
                Files = _files,
                Seed = 1,
            }
        );
        // A constant shift from the stage's clock to the gym's calendar. If the stage reads 03:00
        // when the gym should read 10:00, 7 h are added in each frame.
        var clockOffset = _now - Stage.Clock.TrueTime;
        var timekeeper = new EachFrame(() => W.Clock.Time.Now = _now = Stage.Clock.TrueTime + clockOffset);
        W.Clock.Time.IsInitialized = true;
        Stage.Show(
            W.App.Lifecycle()
                .With(
                    new Provider<ShutterComponent>(
                        new() { View = new QuickShutter(), UsingInPlayMode = PlayModeEnum.Destroy }
                    )
                )
        );
        // The timekeeper goes first, so that the rules see the time of the current frame, and
        // storage goes last, after the rules have made their changes.
        Stage.Install([timekeeper, W.Wallet.WalletConfigurator(), .. Installers.Rules(W), W.Storage.StorageSystem]);
        beforeStart?.Invoke();

        // Each list arrives in its own time, as it does from the content.
        W.Configs.Rooms.Value = [Room(1, level: 1), Room(2, level: 2), Room(3, level: 2)];
        Frames(3);
        W.Configs.Generators.Value =
        [
            Kind("mat", price: 0, income: 10, cycle: 2),
            Kind("rack", price: 50, income: 100, cycle: 20),
        ];
        Frames(3);
        W.Configs.Trainers.Value = [Coach()];
        W.Configs.EnhanceTiers.Value = [new(10, 1), new(25, 2)];
        W.Configs.Boosts.Value =
        [
            Boost("auto_mat", BoostTypeEnum.Auto, ModifierTarget.Generator("mat"), 1),
            Boost("fast_mat", BoostTypeEnum.Speed, ModifierTarget.Generator("mat"), 2),
            Boost("rich_room", BoostTypeEnum.Production, ModifierTarget.Room(1), 3),
            Boost("auto_room", BoostTypeEnum.Auto, ModifierTarget.Room(1), 1),
        ];
        W.Configs.Decorations.Value = [Plant("fern", First), Plant("palm", Upstairs)];
        // With the 3 + 3 frames above this makes eight, so 1 s has been played before a test takes
        // its first step.
        Frames(2);
    }

    private static DecorationConfigComponent Plant(string id, PlacementId place) =>
        new()
        {
            ResourceId = id,
            PlacementId = place,
            Price = 30,
            SpeedMultiplier = 0.5,
            ProductionMultiplier = 2,
        };

    /// <summary>
    /// The template is a function, so a room that is built again gets new nodes. The decoration
    /// shares its id with the first generator place.
    /// </summary>
    private RoomConfigComponent Room(int index, int level) =>
        new()
        {
            Index = index,
            ResourceId = $"room_{index}",
            RequiredLevel = level,
            Template = new(
                $"Room {index}",
                () =>
                    new Node(
                        Placement(new(index, 1)),
                        Placement(new(index, 2)),
                        TrainerPlacement(new(index, 0)),
                        Decoration(new(index, 1))
                    ).With(new EntityProvider())
            ),
        };

    private static Node Placement(PlacementId id)
    {
        // Made before the provider because the node serves as its own spawn point.
        var node = new Node();
        return node.With(
            new Provider<GeneratorPlacementViewComponent>(
                new()
                {
                    Id = id,
                    Views = [],
                    GeneratorSpawnPoint = node,
                }
            )
        );
    }

    private static Node TrainerPlacement(PlacementId id)
    {
        var node = new Node();
        return node.With(
            new Provider<TrainerPlacementViewComponent>(
                new()
                {
                    Id = id,
                    Views = [],
                    TrainerSpawnPoint = node,
                }
            )
        );
    }

    private Node Decoration(PlacementId id)
    {
        // The picture is a child that starts hidden, while the provider sits on its active parent
        // and can be found before the plant is bought.
        var picture = new Node($"Plant {id}").Inactive();
        return new Node(picture).With(
            new Provider<DecorationViewComponent>(
                new()
                {
                    PlacementId = id,
                    ViewRoot = picture,
                    DynamicView = new PlantView(Shown),
                }
            )
        );
    }

    /// <summary>
    /// Upgrade prices and tiers are the same for both kinds, so they differ just in price, income
    /// and cycle.
    /// </summary>
    private static GeneratorConfigComponent Kind(string id, double price, double income, double cycle) =>
        new()
        {
            ResourceId = id,
            Price = price,
            BaseIncome = income,
            BaseTickTime = cycle,
            BaseUpgradePrice = 5,
            UpgradePriceCoeff = 2,
            Tiers = [3, 5],
            Template = new(id, Machine),
        };

    private static Node Machine()
    {
        var countdown = new Label(Kit.Plain(26)).Named("Countdown").Inactive();
        // One view instance is both attached to the node and named in the component, so destroying
        // through it removes this very machine.
        var (node, view) = (new Node(countdown), new MachineView { SubViews = [] });
        return node.With(
            view,
            new Provider<GeneratorViewComponent>(
                new()
                {
                    View = view,
                    PivotTransform = node,
                    ParticleSourceTransform = node,
                }
            ),
            new TimerViewProvider(
                new()
                {
                    ViewRoot = countdown,
                    View = new TimerView { Text = countdown },
                }
            )
        );
    }

    /// <summary>
    /// Triples production and leaves speed alone. A hired coach stays 60 minutes, a trial one 1
    /// minute, with 30 minutes between trials.
    /// </summary>
    private TrainerConfigComponent Coach() =>
        new()
        {
            ResourceId = "coach",
            SpeedMultiplier = 1,
            ProductionMultiplier = 3,
            LifeTimeInMinutes = 60,
            TrialLifeTimeInMinutes = 1,
            TrialCooldownInMinutes = 30,
            Template = new(
                "coach",
                () => new Node().With(new Provider<TrainerViewComponent>(new() { Views = [new CoachView(Shown)] }))
            ),
        };

    /// <summary>
    /// Makes a system of a lambda, so that it can take a fixed place in the install order.
    /// </summary>
    private sealed class EachFrame(Action action) : UpdateSystem
    {
        protected override void OnUpdate(float deltaTime) => action();
    }

    private sealed class QuickShutter : ShutterViewBase
    {
        public override void Shutter(Action? onClosed) => CloseSoon(onClosed).Forget();

        /// <summary>
        /// Closes after 0.25 s, two frames, so callers still meet a callback that comes later and
        /// not inside the call.
        /// </summary>
        private static async Task CloseSoon(Action? onClosed)
        {
            await Tasks.Delay(0.25);
            onClosed?.Invoke();
        }
    }

    private sealed class PlantView(List<string> shown) : DecorationView
    {
        public override void PlayAction() => shown.Add("plant sways");
    }

    /// <summary>
    /// Records just the coming and leaving. The calls left empty would add noise to Shown.
    /// </summary>
    private sealed class CoachView(List<string> shown) : TrainerViewBase
    {
        public override void Spawn(Sprite? bonusIcon, string bonusText) => shown.Add("coach comes");

        public override void Destroy() => shown.Add("coach leaves");

        public override void SetPlayMode(PlayModeEnum playMode) { }

        public override void PlayAction() { }

        public override void SetTimer(int seconds) { }
    }

    private sealed class MachineView : GeneratorRootViewBase
    {
        /// <summary>
        /// Ignores the duration, so the node goes at once and tests need not wait for an animation.
        /// </summary>
        public override void DisappearAndDestroy(float duration) => Node.Destroy();

        public override void Interact(InteractionComponent interaction) { }

        public override void SetPlayMode(PlayModeEnum playMode) { }

        public override void SetState(GeneratorViewComponent.GeneralState state) { }

        public override void SetUpgradeState(GeneratorViewComponent.UpgradeState state) { }

        public override void SetAnimation(GeneratorAnimationTypeEnum animationType, float randomValue, float speed) { }

        public override void Collected(string amountText) { }
    }
}
