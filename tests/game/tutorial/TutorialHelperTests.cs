/*
 * Runs the tutorial's helper inside a game started from a save and checks the hand, the input
 * whitelist, Coach's message and the printing of amounts. The hand and whitelist tests call
 * ApplyContext before anything else, because the context decides whether a later Push or
 * AddToWhitelist has an effect; the lesson test hands its context to the step instead. Results are
 * read back from tagged nodes in the scene, from HighlightManager or from the world's shared
 * whitelist.
 */
using Vantorel.DV.ECS.Tutorial;
using Animation = Vantorel.DV.ECS.Tutorial.TutorialFinger.AnimationModeEnum;
using Picture = Vantorel.DV.ECS.Tutorial.TutorialFinger.RenderModeEnum;

namespace Vantorel.Tests;

/// <summary>The hand, the whitelist and Coach's lines, as the tutorial's steps use them.</summary>
public sealed class TutorialHelperTests : IDisposable
{
    /// <summary>
    /// The baseline with all three aids on. Tests turn one off through a with expression, so that
    /// only that flag can explain a different outcome.
    /// </summary>
    private static readonly UserActionContext Everything = new()
    {
        ShowHand = true,
        ShowDarkLayer = true,
        WhitelistedInput = true,
    };

    /// <summary>
    /// One frame at 30 frames a second, about 0.033 s, added to a wait so that a fade due to end
    /// between two frames has ended when it is read.
    /// </summary>
    private const double FrameSlack = 1 / 30.0;

    private readonly GameDriver _game = GameDriver.Start(Saves.AfterTutorial);

    public void Dispose() => _game.Dispose();

    private TutorialHelper Helper => _game.Wiring.Tutorial.Helper;

    /// <summary>
    /// Looked up afresh on each use. Single throws unless exactly one node bears the tag, and the
    /// node is found even while it is inactive.
    /// </summary>
    private static Node HandNode => ContextedTags.Find(HandHelper.HandTag).Single();

    private static TutorialFinger Finger => HandNode.Get<TutorialFinger>()!;

    [Fact]
    public void The_hand_points_at_the_last_target_pushed_and_pops_back_to_the_one_before()
    {
        var (shop, cards) = (_game.Find("ShopButton"), _game.Find("CardsButton"));
        Helper.ApplyContext(Everything);
        Helper.Hand.Push(shop, HighlightCameraModeEnum.Auto, Animation.Slide, Picture.Arrow);
        Helper.Hand.Push(cards, HighlightCameraModeEnum.Auto, Animation.Press, Picture.Hand);
        // Shop is pushed a second time and moves to the top instead of being listed twice: shop,
        // cards, shop leaves cards, shop.
        Helper.Hand.Push(shop, HighlightCameraModeEnum.Auto, Animation.Press, Picture.Arrow);
        Assert.Equal([cards, shop], Helper.Hand.Stack.Select(entry => entry.Target));
        _game.Wait(1);
        Assert.Equal(shop, Finger.Target);
        Assert.True(HighlightManager.IsHighlighted(HandNode));
        Assert.True(Vector2.Distance(HandNode.WorldPosition, shop.WorldBounds.Center) < shop.WorldBounds.Width / 2);

        // The entry below returns with its own picture as well as its target: Art.Hand for cards,
        // not the arrow shop was shown with.
        Helper.Hand.Pop();
        Assert.Equal(
            (cards, Animation.Press, Art.Hand),
            (Finger.Target, Finger.AnimationMode, Finger.HandImage.Sprite)
        );
        Helper.Hand.Pop();
        Assert.False(HandNode.Active);
        // Two entries were left and both are gone, so this Pop meets an empty stack and must
        // neither throw nor wake the hand.
        Helper.Hand.Pop();
        Assert.False(Helper.Hand.IsActive());

        Helper.ApplyContext(Everything with { ShowHand = false });
        Helper.Hand.Push(shop, HighlightCameraModeEnum.Auto, Animation.Press, Picture.Hand);
        Assert.False(Helper.Hand.IsActive() || HandNode.Active);
    }

    [Fact]
    public void A_suppressed_hand_fades_out_at_once_for_the_longest_time_asked_and_slowly_back()
    {
        Helper.ApplyContext(Everything);
        Helper.Hand.Push(_game.Find("ShopButton"), HighlightCameraModeEnum.Auto, Animation.Press, Picture.Hand);
        _game.Wait(0.55);
        Assert.Equal(1, Finger.Alpha);

        Helper.Hand.Supress(3);
        // The shorter request must not cut the longer one. At 0.1 + 2.8 = 2.9 s the hand is still
        // invisible, though the two seconds asked for here are long over.
        Helper.Hand.Supress(2);
        _game.Wait(0.1);
        Assert.Equal(0, Finger.Alpha);
        _game.Wait(2.8);
        Assert.Equal(0, Finger.Alpha);
        // Reaches about 3.53 s after the first request: three seconds hidden, half a second to
        // fade in, and a frame to spare.
        _game.Wait(0.1 + 0.5 + FrameSlack);
        Assert.Equal(1, Finger.Alpha);
    }

    [Fact]
    public void The_hand_keeps_the_games_pace_when_a_rewind_quickens_it()
    {
        Helper.ApplyContext(Everything);
        Helper.Hand.Push(_game.Find("ShopButton"), HighlightCameraModeEnum.Auto, Animation.Press, Picture.Hand);
        _game.Wait(0.55);
        Helper.Hand.Supress(2);

        Time.Scale = 4;
        // At four times the pace 0.6 s count as 2.4 s: two of them suppressed, then 0.4 of the
        // half-second fade, so alpha is near 0.8. A hand that ignored the scale would still be at
        // 0.
        _game.Wait(0.6);
        // Put back before the assertion, so that a failure does not leave the static scale at 4.
        Time.Scale = 1;
        Assert.InRange(Finger.Alpha, 0.05f, 0.99f);
    }

    [Fact]
    public void A_step_that_restricts_input_lists_each_object_once_and_one_that_does_not_lists_none()
    {
        var shop = _game.Find("ShopButton");
        Helper.ApplyContext(Everything);
        Assert.True(Helper.Input.AddToWhitelist(shop));
        Assert.False(Helper.Input.AddToWhitelist(shop));
        Assert.Equal([shop], _game.Wiring.World.InputWhitelist.Value);

        // Applying a context without a whitelist also empties the list the previous step filled,
        // and later additions are refused.
        Helper.ApplyContext(Everything with { WhitelistedInput = false });
        Assert.Empty(_game.Wiring.World.InputWhitelist.Value);
        Assert.False(Helper.Input.AddToWhitelist(shop));
        Assert.False(WhitelistRaycaster.WhitelistIsActive());
    }

    [Fact]
    public void Coach_says_a_steps_lines_above_the_dimming_and_only_a_step_that_dims_lifts_him()
    {
        var step = new Lesson
        {
            Name = "[Shop] 1.2 Look",
            Helper = Helper,
            Context = Everything,
            Text = new() { LocalizationKeys = [Terms.Offline.GoAndCollect] },
        };
        step.Initialize(0);
        step.Launch();
        _game.Wait(0.5);
        Assert.Equal(Localization.Translate(Terms.Offline.GoAndCollect), _game.TextOf("TutorialMessage/Bubble"));
        Assert.True(HighlightManager.IsHighlighted(Message));

        step.Release();
        _game.Wait(0.5);
        Assert.False(_game.Sees("TutorialMessage/Bubble"));

        // Drops the first lesson's highlights at once, so that the last assertion can only speak
        // of the quiet step.
        HighlightManager.KillAll(instant: true);
        var quiet = new Lesson
        {
            Name = "Quiet",
            Helper = Helper,
            Context = Everything with { ShowDarkLayer = false },
            Text = new() { LocalizationKeys = [Terms.Offline.GoAndCollect] },
        };
        quiet.Initialize(0);
        quiet.Launch();
        Assert.False(HighlightManager.IsHighlighted(Message));
    }

    /// <summary>
    /// Both rows shorten 12,300 to 12.3K; the second passes a bare 7 as the currency and must get
    /// the same text instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(CurrencyEnum.Soft, 12_300, "12.3K")]
    [InlineData((CurrencyEnum)7, 12_300, "12.3K")]
    public void Amounts_are_printed_as_the_wallet_prints_them_or_else_as_the_default(
        CurrencyEnum currency,
        double amount,
        string shown
    ) => Assert.Equal(shown, Helper.Wallet.Format(currency, amount));

    private static Node Message => ContextedTags.Find(ActionTextController.MessageTag).Single();

    /// <summary>
    /// Adds nothing, so the test sees the base class's behaviour alone.
    /// </summary>
    private sealed class Lesson : ScenarioUserAction;
}
