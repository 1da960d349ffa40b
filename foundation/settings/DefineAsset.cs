namespace Quellstone.AppModules.Core;

/// <summary>Build symbols that tools keep under a key of the preferences.</summary>
public sealed class DefineAsset
{
    private const char Separator = ';';

    public required string PrefsKey { get; init; }

    public List<DefineWrapper> Defines { get; init; } = [];

    public override string ToString() => string.Join(Separator, Defines);

    public sealed record DefineWrapper(string Define)
    {
        public override string ToString() => Define;
    }
}
