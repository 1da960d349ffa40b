using Vantorel.Core.Utils;

namespace Vantorel.DV.Items;

/// <summary>Upgrade cards, for one machine or for any that the player has had.</summary>
public sealed class CardRewardItem : RewardItem
{
    public enum CardTypeEnum
    {
        Pack,
        Generator,
    }

    public required CardTypeEnum CardType { get; init; }

    public GeneratorItem? GeneratorItem { get; init; }

    /// <summary>The ids of the machines that take cards.</summary>
    public required GlobalVariableListString UnlockedEnhancementList { get; init; }

    /// <summary>How many cards.</summary>
    public required IntRange Range { get; init; }

    public bool IsGenerator => CardType == CardTypeEnum.Generator;

    public bool GeneratorIsNotNull => !IsGenerator || GeneratorItem is not null;

    /// <summary>The machine that the cards are for: a fresh draw for a pack, and empty if there is none to draw.</summary>
    public string GetEnhancementId() =>
        IsGenerator ? GeneratorItem!.ResourceId
        : HasCardTarget() ? Chance.Pick(UnlockedEnhancementList.Value)
        : "";

    /// <summary>A fresh draw of the machine and the number of cards.</summary>
    public EnhancementData Draw() => new(GetEnhancementId(), Range.GetNext());

    public bool HasCardTarget() =>
        IsGenerator
            ? UnlockedEnhancementList.Value.Contains(GeneratorItem!.ResourceId)
            : UnlockedEnhancementList.Value.Count > 0;

    public override string GetCounterString() => Range.ToString();
}
