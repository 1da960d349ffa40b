/*
 * Pairs each audio clip with an event object and passes these objects to the systems that ask for
 * a sound. The rules know nothing of audio: AudioGameEventSystem() holds a table from a rule's
 * event to a sound, while windows and other systems are handed a sound's event directly. Since a
 * property keeps one object for the life of the wiring, a sound used in several places also shares
 * one MinDelay. All finds the events by reflection and goes to the content configurators, so a new
 * public property of the same type is picked up without being listed.
 */
using Vantorel.Core.Audio;
using Vantorel.DV.Audio;
using Vantorel.DV.Progress;

namespace Vantorel.Gym;

/// <summary>An audio event for every clip of <see cref="Sounds"/> and <see cref="Music"/>, and what plays them.</summary>
public sealed class AudioWiring(Wiring w)
{
    /// <summary>Copies of a sound that start closer together than this are heard as one, only louder.</summary>
    private const float ShortestGap = 0.03f;

    /// <summary>
    /// Both tracks are created without Sound(), because they need IsMusic set and take no shortest
    /// gap; MinDelay stays at the default of its type.
    /// </summary>
    public GlobalEventAudioRef CalmMusic { get; } = new() { ClipRef = Music.Calm, IsMusic = true };
    public GlobalEventAudioRef PartyMusic { get; } = new() { ClipRef = Music.Party, IsMusic = true };

    public GlobalEventAudioRef Click { get; } = Sound(Sounds.Click);
    /// <summary>
    /// The table in AudioGameEventSystem() ties this to refused upgrades, which quick tapping can
    /// repeat, hence a gap well above ShortestGap.
    /// </summary>
    public GlobalEventAudioRef Denied { get; } = Sound(Sounds.Denied, minDelay: 0.2f);
    public GlobalEventAudioRef WindowOpen { get; } = Sound(Sounds.WindowOpen);
    public GlobalEventAudioRef WindowClose { get; } = Sound(Sounds.WindowClose);
    public GlobalEventAudioRef Toast { get; } = Sound(Sounds.Toast);
    public GlobalEventAudioRef ToastClose { get; } = Sound(Sounds.ToastClose);
    public GlobalEventAudioRef CoachSpeaks { get; } = Sound(Sounds.CoachSpeaks, minDelay: 0.4f);
    public GlobalEventAudioRef Collect { get; } = Sound(Sounds.Collect);
    public GlobalEventAudioRef LikeArrives { get; } = Sound(Sounds.LikeArrives, minDelay: 0.06f);
    public GlobalEventAudioRef Whistle { get; } = Sound(Sounds.Whistle, minDelay: 0.4f);
    public GlobalEventAudioRef Follower { get; } = Sound(Sounds.Follower, minDelay: 0.08f);
    public GlobalEventAudioRef Purchase { get; } = Sound(Sounds.Purchase);
    public GlobalEventAudioRef Build { get; } = Sound(Sounds.Build);
    public GlobalEventAudioRef Upgrade { get; } = Sound(Sounds.Upgrade);
    /// <summary>
    /// Reached by two routes, the generators' upgrade notification and the upgrade card window,
    /// which therefore share the gap of 0.3.
    /// </summary>
    public GlobalEventAudioRef TierUp { get; } = Sound(Sounds.TierUp, minDelay: 0.3f);
    public GlobalEventAudioRef Demolish { get; } = Sound(Sounds.Demolish);
    public GlobalEventAudioRef LevelUp { get; } = Sound(Sounds.LevelUp, minDelay: 1);
    public GlobalEventAudioRef Unlock { get; } = Sound(Sounds.Unlock, minDelay: 0.2f);
    public GlobalEventAudioRef TrainerHired { get; } = Sound(Sounds.TrainerHired);
    public GlobalEventAudioRef RoomSwitch { get; } = Sound(Sounds.RoomSwitch);
    public GlobalEventAudioRef Shutter { get; } = Sound(Sounds.Shutter, minDelay: 0.5f);
    public GlobalEventAudioRef PointOfInterest { get; } = Sound(Sounds.PointOfInterest);
    public GlobalEventAudioRef Reward { get; } = Sound(Sounds.Reward, minDelay: 0.25f);
    /// <summary>
    /// The end of a party and the reset fanfare both use this object, so its gap of 1 counts across
    /// the two and not for each apart.
    /// </summary>
    public GlobalEventAudioRef BigWin { get; } = Sound(Sounds.BigWin, minDelay: 1);
    public GlobalEventAudioRef ChestShake { get; } = Sound(Sounds.ChestShake, minDelay: 0.3f);
    public GlobalEventAudioRef ChestOpen { get; } = Sound(Sounds.ChestOpen);
    public GlobalEventAudioRef CardFlip { get; } = Sound(Sounds.CardFlip);
    public GlobalEventAudioRef CardUpgrade { get; } = Sound(Sounds.CardUpgrade);
    public GlobalEventAudioRef WheelSpin { get; } = Sound(Sounds.WheelSpin);
    public GlobalEventAudioRef WheelTick { get; } = Sound(Sounds.WheelTick);
    public GlobalEventAudioRef WheelWin { get; } = Sound(Sounds.WheelWin, minDelay: 1);
    public GlobalEventAudioRef PartyStart { get; } = Sound(Sounds.PartyStart);
    public GlobalEventAudioRef PartyTap { get; } = Sound(Sounds.PartyTap);
    public GlobalEventAudioRef Rewind { get; } = Sound(Sounds.Rewind);
    public GlobalEventAudioRef SponsorJingle { get; } = Sound(Sounds.SponsorJingle);

    /// <summary>Every event above, for loading at start-up.</summary>
    public List<GlobalEventAudioRef> All =>
        [
            .. typeof(AudioWiring)
                .GetProperties()
                .Where(property => property.PropertyType == typeof(GlobalEventAudioRef))
                .Select(property => (GlobalEventAudioRef)property.GetValue(this)!),
        ];

    /// <summary>The sounds of the rules, which publish none themselves.</summary>
    public AudioGameEventSystem AudioGameEventSystem() =>
        new()
        {
            AudioEventDataBase = new([
                new(w.Generators.Purchased, Build),
                new(w.Generators.CurrencyCollected, Collect),
                new(w.Generators.LevelUpgraded, Upgrade),
                new(w.Generators.UpgradeRefused, Denied),
                new(w.Generators.UpgradeNotification, TierUp),
                new(w.Trainers.Purchased, TrainerHired),
                new(w.World.PointOfInterestCollected, PointOfInterest),
                new(w.Party.TapsStarted, PartyStart),
                new(w.Party.CollectReward, PartyTap),
                new(w.Party.Completed, BigWin),
                new(w.Prestige.GeneratorDestroyed, Demolish),
                new(w.Rewind.Request, Rewind),
            ]),
        };

    /// <summary>
    /// Needs no entry in the table of AudioGameEventSystem(): it listens to the collecting of
    /// prestige itself and is given two sounds, along with the level, the level list and the
    /// prestige amounts, both held and gathered.
    /// </summary>
    public ResetFanfareSystem ResetFanfareSystem() =>
        new()
        {
            LevelDatabase = w.Configs.Levels,
            Level = w.Profile.Level,
            Prestige = w.Wallet.Prestige,
            GatheredPrestige = w.Prestige.Gathered,
            In_CollectPrestigeEvent = w.Prestige.Collect,
            WinSound = BigWin,
            LevelUpSound = LevelUp,
        };

    /// <summary>
    /// Works from the play mode variable and not from a start or stop event, so any system that
    /// changes the mode also reaches the music.
    /// </summary>
    public MusicPlayModeSystem MusicPlayModeSystem() =>
        new()
        {
            PlayModeVariable = w.Core.PlayMode,
            MusicGeneralEvent = CalmMusic,
            MusicDopeEvent = PartyMusic,
        };

    /// <summary>
    /// Static, since it depends on no other wiring. Music and sounds get a template each, so that
    /// the two channels never share a source.
    /// </summary>
    public static AudioSystem AudioSystem() =>
        new() { MusicSourceObject = Source(AudioChannel.Music), SoundSourceObject = Source(AudioChannel.Sounds) };

    /// <summary>
    /// Static because property initializers cannot call instance methods. Without an argument the
    /// gap is ShortestGap: for Click, two starts 0.02 apart fall inside the 0.03 and two 0.05 apart
    /// do not, while for Denied, with 0.2, both pairs fall inside.
    /// </summary>
    private static GlobalEventAudioRef Sound(AudioClip clip, float minDelay = ShortestGap) =>
        new() { ClipRef = clip, MinDelay = minDelay };

    /// <summary>
    /// The channel is part of the template's name, which tells the two sources apart. The node is
    /// built only when the template's function runs, and each run builds a new one.
    /// </summary>
    private static Template Source(AudioChannel channel) =>
        new(
            $"{channel} source",
            () =>
            {
                // Kept in a local because the node carries the source as a component and the
                // provider refers to it as well; creating it twice would leave the provider
                // pointing at a source outside the node.
                var source = new AudioSource(channel);
                return new Node().With(source, new AudioSourceProvider(new() { SoundSource = source }));
            }
        );
}
