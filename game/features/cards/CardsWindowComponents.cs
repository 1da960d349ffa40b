namespace Vantorel.DV.ECS.UI.Cards;

public struct CardsWindowComponent : IWindowComponent
{
    public required ScrollView ScrollRect;
    public required Node Grid;
    public required Template<CardWindowEntryProvider> CardTemplate;
}

public sealed class CardsWindowProvider(CardsWindowComponent component) : Provider<CardsWindowComponent>(component);

/// <summary>The card of one kind of machine in the collection.</summary>
public struct CardWindowEntryComponent
{
    /// <summary>Its place in the grid.</summary>
    public int Order;
    public required Image BaseImage;
    public required Image GeneratorIconImage;
    public required LocalizedLabel NameText;
    public required Image CardBackground;
    public required Image CardBoostLabel;
    public required Label CardBoostText;
    public required Image ProgressForeground;
    public required Label ProgressText;
    public required Node OpenedRoot;
    public required Node LockedRoot;
    public required Color OpenedColor;
    public required Color LockedColor;
    public required Color IconHiddenColor;

    /// <summary>By tier. The last also serves all higher ones.</summary>
    public required CardTierGraphic[] CardTierGraphics;

    public readonly record struct CardTierGraphic(Sprite Background, Sprite BoostIcon);
}

public sealed class CardWindowEntryProvider(CardWindowEntryComponent component)
    : Provider<CardWindowEntryComponent>(component)
{
    public required Button CardButton { get; init; }

    protected override void OnAwake() =>
        CardButton.Clicked += () =>
            Entity.Set(new InteractionComponent { InteractionType = InteractionComponent.InteractionTypeEnum.Click });

    protected override void OnInitialize() => Component.Order = Node.SiblingIndex;
}

/// <summary>One card's ladder of tiers.</summary>
public struct CardPopupWindowComponent() : IWindowComponent
{
    public required Template<CardPopupLevelView> LevelTemplate;
    public required Node LevelVerticalGroup;

    /// <summary>Marks the current tier. At a height of 0 it is level with the origin of the rows' parent.</summary>
    public required Node ArrowsContainer;
    public required LocalizedLabel TitleText;
    public required LocalizedLabel LevelText;
    public required Image GeneratorSmallImage;
    public required Image GeneratorBigImage;
    public required Image ProgressForeground;
    public required Label ProgressText;

    /// <summary>What the next level brings, or that there is none.</summary>
    public LocalizedLabel? NextLevelText;
    public List<CardPopupLevelView> LevelViews = [];
}

public sealed class CardPopupWindowProvider(CardPopupWindowComponent component)
    : Provider<CardPopupWindowComponent>(component);
