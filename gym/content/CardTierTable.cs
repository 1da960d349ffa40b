namespace Vantorel.Gym;

/// <summary>How a machine's upgrade cards multiply its likes.</summary>
public static class CardTierTable
{
    // csharpier-ignore
    public static List<GlobalVariableEnhanceTierConfigList.TierData> Tiers() =>
    [
        //   below  likes
        new(     5,     1),
        new(    15,     2),
        new(    30,     3),
        new(    50,     5),
        new(    80,     7),
        new(   120,    10),
        new(   200,    15),
    ];
}
