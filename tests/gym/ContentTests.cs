/*
 * Gathers the content of a started game with a crawler and runs a series of checks over it. The
 * checks don't assert: each adds its complaints to one shared list, mostly through Expect, and the
 * single assertion at the end reports them together. Assets are prepared first and the resource
 * items loaded next, so that the later checks look at loaded items.
 */
using System.Text.RegularExpressions;
using Vantorel.DV.Utils;
using Vantorel.IAP;

namespace Vantorel.Tests;

/// <summary>Loads all content, wherever it is wired in, and lists everything that is missing from it or wrong with it.</summary>
public sealed partial class ContentTests
{
    /// <summary>
    /// Filled by CheckAssets and Expect, and read once at the end of the test. A check that
    /// bypasses this list and asserts by itself would hide the faults of the checks after it.
    /// </summary>
    private readonly List<string> _faults = [];

    [Fact]
    public void All_content_loads_and_fits_together()
    {
        using var game = GameDriver.Start();
        var content = new ContentCrawler(game);
        var tables = game.Wiring.Content;

        CheckAssets(content);
        game.Await(content.All<IResourceItem>().LoadAllAsync());
        CheckTexts(content);
        CheckIds(content);
        CheckPlacements(content);
        CheckReferences(content, tables, game.Wiring.Purchases.Products.All);
        CheckWhatTheRulesNeed(content, tables);
        CheckTheWheel(game.Wiring.Wheel.Database, tables);
        CheckWindows(content, game);

        Assert.True(_faults.Count == 0, string.Join("\n", _faults));
    }

    /// <summary>
    /// Matches a pair of braces with at least one character and no further brace between them, so
    /// "{A}{B}" gives two matches and "{}" gives none.
    /// </summary>
    [GeneratedRegex(@"\{[^{}]+\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Repeats are dropped and the rest sorted, since a translation may reorder or repeat them:
    /// "{B} of {A}, {B}" and "{A}: {B}" both give {A}, {B}.
    /// </summary>
    private static IEnumerable<string> PlaceholdersOf(string text) =>
        Placeholder().Matches(text).Select(match => match.Value).Distinct().Order();

    private void CheckAssets(ContentCrawler content)
    {
        const float ThumbnailScale = 0.125f;
        foreach (var asset in content.All<Asset>())
        {
            // The exception is caught and returned, so one broken asset becomes a fault and the
            // loop goes on to the next.
            if (Record.Exception(() => asset.Prepare(ThumbnailScale)) is { } failure)
                _faults.Add($"{asset}: {failure.Message}");
        }
    }

    private void CheckTexts(ContentCrawler content)
    {
        var english = Localization.TableOf(Localization.FallbackLanguage);
        // A key that appears in any one language joins the terms found by the crawl, and so needs
        // a text in every language.
        var terms = content.Terms.Union(
            Localization.Languages.SelectMany(language => Localization.TableOf(language).Keys)
        );
        foreach (var language in Localization.Languages)
        {
            var texts = Localization.TableOf(language);
            Expect(terms, term => texts.GetValueOrDefault(term, "") != "", $"has no text in {language}");
            // Only keys present in both tables are compared. Looking up a missing one would throw,
            // and the check above has already reported it.
            Expect(
                texts.Keys.Intersect(english.Keys),
                term => PlaceholdersOf(texts[term]).SequenceEqual(PlaceholdersOf(english[term])),
                $"has other placeholders in {language}"
            );
        }

        var shown = content
            .All<ItemBase>()
            .Where(item =>
                item is RewardItem or GeneratorItem or RoomItem or TrainerItem or DecorationItem or BoostItem
            );
        Expect(shown, item => item is { LocalizedNameTerm: not "", Icon: not null }, "has no name or no picture");
        Expect(content.All<BoostItem>(), boost => boost.GetTranslation() != "None", "has no description");
    }

    private void CheckIds(ContentCrawler content)
    {
        // The generic base is matched by its name because its type argument differs from database
        // to database; for the same reason Items is read dynamically. Only direct subclasses of
        // the base are picked up.
        var databases = content
            .All<object>()
            .Where(found => found.GetType().BaseType?.Name == typeof(ItemDatabase<>).Name)
            .Select(database => (IEnumerable<IResourceItem>)((dynamic)database).Items);
        // Ids must be unique within a database, not between databases, while the rewards found by
        // the crawl are checked as one further group. An id used twice gives a pair with the value
        // 2, which the fault prints along with the id.
        foreach (var items in databases.Append(content.All<RewardItem>()))
            Expect(items.CountBy(item => item.GetResourceId()), id => id.Value == 1, "is a duplicate id");
    }

    private void CheckPlacements(ContentCrawler content)
    {
        // These checks run from item to place only: a place that no item uses is not reported.
        // Decorations are matched by their own id, machines and trainers by their placement id.
        var forMachines = content.All<GeneratorPlacementViewComponent>().Select(view => view.Id);
        var forTrainers = content.All<TrainerPlacementViewComponent>().Select(view => view.Id);
        var forDecorations = content.All<DecorationViewComponent>().Select(view => view.PlacementId);
        Expect(content.All<GeneratorItem>(), item => forMachines.Contains(item.PlacementId), "has no place in a room");
        Expect(content.All<TrainerItem>(), item => forTrainers.Contains(item.PlacementId), "has no place in a room");
        Expect(content.All<DecorationItem>(), item => forDecorations.Contains(item.Id), "has no place in a room");
    }

    private void CheckReferences(ContentCrawler content, ContentWiring tables, IReadOnlyList<InAppItem> catalogue)
    {
        // An item counts as a machine only if every machine database knows its id, so one that is
        // missing from a single database fails.
        bool IsMachine(ItemBase? item) =>
            item is not null && tables.Machines.Databases.All(machines => machines.Get(item.ResourceId) is not null);

        Expect(
            content.All<BoostItem>(),
            boost => IsMachine(boost.Target) || tables.Rooms.Items.Contains(boost.Target),
            "has no target"
        );
        Expect(
            content.All<CardRewardItem>(),
            cards => !cards.IsGenerator || IsMachine(cards.GeneratorItem),
            "has no machine"
        );
        Expect(
            content.All<DecorationRewardItem>(),
            gift => tables.Decorations.Databases.All(decorations => decorations.Get(gift.Decoration) is not null),
            "has no decoration"
        );

        // Lots and offers without a product are dropped, but a product that is sold in two spots
        // stays in the sequence twice, which lets the count below notice it.
        var sold = tables
            .ShopLots.Items.Select(lot => lot.InApp)
            .Concat(tables.SpecialOffers.Items.Select(offer => offer.InApp))
            .OfType<InAppItem>();
        // The union covers both directions: a catalogue product that nothing sells has a count of
        // 0, and a sold product unknown to the catalogue fails the second condition.
        Expect(
            catalogue.Union(sold).Select(product => product.InAppStringId),
            id =>
                sold.Count(product => product.InAppStringId == id) == 1
                && catalogue.Any(product => product.InAppStringId == id),
            "is not both in the store and sold once"
        );
    }

    private void CheckWhatTheRulesNeed(ContentCrawler content, ContentWiring tables)
    {
        Expect(tables.Machines.Databases, machines => machines.Items[0].Config.Price == 0, "has no free first machine");
        Expect(content.All<TimeRewardItem>(), time => time.RewindAnimationDuration > 0, "has no duration");
        // Each level is paired with its successor in the same database. The comparison is strict,
        // so experience of 0, 10, 10 fails on the last pair.
        Expect(
            content.All<LevelItemDatabase>().SelectMany(levels => levels.Items.Zip(levels.Items.Skip(1))),
            pair => pair.First.Experience < pair.Second.Experience,
            "are levels out of order"
        );
        // A step may leave either prize out: a missing amount or reward passes.
        Expect(
            tables.BattlePass.Items.SelectMany(step => new[] { step.CommonRewardAmount, step.PremiumRewardAmount }),
            prize => prize?.Reward is null or CurrencyRewardItem or CardRewardItem or TimeRewardItem or ChestItem,
            "cannot be given by the battle pass"
        );
        // Currency passes only with an amount of 1, whereas the other permitted kinds pass with
        // any amount. Shop lots count only when they have an in-app price.
        Expect(
            tables
                .SpecialOffers.Items.SelectMany(offer => offer.RewardAmounts)
                .Concat(
                    tables.ShopLots.Items.Where(lot => lot.HasInAppPrice).Select(lot => new RewardAmount(lot.Reward))
                ),
            prize =>
                prize
                    is { Reward: CurrencyRewardItem, Amount: 1 }
                        or { Reward: VipRewardItem or TimeRewardItem or ChestItem },
            "cannot be given by a store product"
        );
    }

    /// <summary>A state that no window follows stays where it was put: a window asked to open would open for ever.</summary>
    private void CheckWindows(ContentCrawler content, GameDriver game)
    {
        var followed = game
            .Stage.World.With<WindowComponent>()
            .Select(window => window.Get<WindowComponent>().StateVariable)
            .ToHashSet();
        // Reads the window states off each part of the wiring by reflection, to give a fault a
        // readable name made of the part's type and the property. States that the crawl finds
        // elsewhere are covered by the second check.
        var named = game
            .Wiring.GetType()
            .GetProperties()
            .Select(part => part.GetValue(game.Wiring))
            .SelectMany(part =>
                part!
                    .GetType()
                    .GetProperties()
                    .Where(property => property.PropertyType == typeof(GlobalVariableWindowState))
                    .Select(property =>
                        (
                            Name: $"{part.GetType().Name}.{property.Name}",
                            State: (GlobalVariableWindowState)property.GetValue(part)!
                        )
                    )
            );
        Expect(named, state => followed.Contains(state.State), "is the state of no window");
        Expect(content.All<GlobalVariableWindowState>(), followed.Contains, "is the state of no window");
    }

    /// <summary>The wheel stores what it gives, which the shop keeps in stock if it sells it and grants otherwise.</summary>
    private void CheckTheWheel(FortuneWheelDatabase wheel, ContentWiring tables) =>
        Expect(
            wheel.RewardItems.Select(slot => slot.Item),
            prize =>
                prize is not (CardRewardItem or BoostRewardItem)
                || tables.ShopLots.Items.Any(lot => lot.Reward == prize),
            "cannot be given by the wheel"
        );

    /// <summary>
    /// The complaint completes a sentence that starts with the thing itself, so it has to begin
    /// with a verb. The sequence is run through here at once, and an empty one passes without a
    /// fault.
    /// </summary>
    private void Expect<T>(IEnumerable<T> things, Func<T, bool> isSound, string complaint) =>
        _faults.AddRange(things.Where(thing => !isSound(thing)).Select(thing => $"{thing} {complaint}."));
}
