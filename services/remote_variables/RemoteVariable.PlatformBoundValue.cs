namespace Quellstone.RemoteVariables.Variables;

public abstract partial class RemoteVariable<T>
{
    /// <summary>A default that each platform may replace with one of its own.</summary>
    public class PlatformBoundValue
    {
        public const int StandaloneBit = 1;
        public const int IosBit = 4;
        public const int AndroidBit = 7;
        public const int TvosBit = 25;
        public const int SwitchBit = 27;

        public required T Default { get; init; }

        /// <summary>A bit for each platform that uses its own value.</summary>
        public long OverrideFlags { get; init; }

        public T Standalone { get; init; } = default!;
        public T Android { get; init; } = default!;
        public T iOS { get; init; } = default!;
        public T tvOS { get; init; } = default!;
        public T Switch { get; init; } = default!;

        public bool StandaloneOverrideFlag => CheckOverrideFlagPosition(StandaloneBit);
        public bool AndroidOverrideFlag => CheckOverrideFlagPosition(AndroidBit);
        public bool IosOverrideFlag => CheckOverrideFlagPosition(IosBit);
        public bool TvosOverrideFlag => CheckOverrideFlagPosition(TvosBit);
        public bool SwitchOverrideFlag => CheckOverrideFlagPosition(SwitchBit);

        public bool CheckOverrideFlagPosition(int pos) => (OverrideFlags & 1L << pos) != 0;

        /// <summary>The desktop plays by the phone's values.</summary>
        public T GetValue() => AndroidOverrideFlag ? Android : Default;
    }
}
