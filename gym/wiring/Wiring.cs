/*
 * Gathers the topics of one game behind a single object, so that systems built in different topics
 * end up holding the same variables and events. Reading a topic creates it the first time and
 * returns that same instance from then on, so nothing is built up front. Topics that need others
 * receive this object and read through it, as WorldWiring does with w.Wallet.Soft. The platform is
 * handed in from outside and is only passed on.
 */
namespace Vantorel.Gym;

/// <summary>
/// The shared variables, events and assets of one game, by topic. A topic is made when it is first asked for, so
/// topics can use each other in any order.
/// </summary>
public sealed class Wiring(GymPlatform platform)
{
    public GymPlatform Platform => platform;

    /// <summary>
    /// The backing field is set only after the constructor returns. Two topics that read each other
    /// while they are being constructed would therefore recurse without end. Reading the other
    /// topic later, from a method or a lazy property, keeps the circle open.
    /// </summary>
    public AppWiring App => field ??= new();
    public ClockWiring Clock => field ??= new();
    public ProfileWiring Profile => field ??= new();
    public StorageWiring Storage => field ??= new(this);
    public CoreWiring Core => field ??= new(this);
    public WalletWiring Wallet => field ??= new(this);
    public WorldWiring World => field ??= new(this);
    public StartupWiring Startup => field ??= new(this);
    public ContentWiring Content => field ??= new(this);
    public RewardWiring Rewards => field ??= new(this);
    public ProgressWiring Progress => field ??= new(this);
    public ConfigWiring Configs => field ??= new();
    public GeneratorWiring Generators => field ??= new(this);
    public RoomWiring Rooms => field ??= new(this);
    public ModifierWiring Modifiers => field ??= new(this);
    public TrainerWiring Trainers => field ??= new(this);
    public PartyWiring Party => field ??= new(this);
    public PrestigeWiring Prestige => field ??= new(this);
    public OfflineWiring Offline => field ??= new(this);
    public RewindWiring Rewind => field ??= new(this);
    public SettingsWiring Settings => field ??= new(this);
    public ConsoleWiring Console => field ??= new(this);
    public InterfaceWiring Interface => field ??= new();
    public WidgetWiring Widgets => field ??= new(this);
    public ShopWiring Shop => field ??= new(this);
    public StarterPackWiring StarterPack => field ??= new(this);
    public BattlePassWiring BattlePass => field ??= new(this);
    public VipWiring Vip => field ??= new(this);
    public DailyWiring Daily => field ??= new(this);
    public ChestWiring Chests => field ??= new(this);
    public WheelWiring Wheel => field ??= new(this);
    public CardWiring Cards => field ??= new(this);
    public BadgeWiring Badges => field ??= new(this);
    public AudioWiring Audio => field ??= new(this);
    public RemoteWiring Remote => field ??= new(this);
    public AnalyticsWiring Analytics => field ??= new(this);
    public AdsWiring Ads => field ??= new(this);
    public PurchasesWiring Purchases => field ??= new(this);
    public NotificationsWiring Notifications => field ??= new(this);
    public TutorialWiring Tutorial => field ??= new(this);
}
