/*
 * Builds the popup that shows an upgraded card, and hands its parts to the code that will run it.
 * Build makes each part once, places it in one node tree, and passes the same instances to an
 * UpgradeCardsWindowAnimator for the motion and sound and to an UpgradeCardsWindowProvider for the
 * contents. The card's picture, title and numbers are left blank here, to be filled through those
 * references, so a part that is replaced in the tree must be replaced in both of them too.
 */
using Vantorel.DV.ECS.Tutorial;
using Vantorel.DV.ECS.UI.Cards;

namespace Vantorel.Gym;

/// <summary>A machine's card, large, with its bar filling up with the cards that were won.</summary>
public static class UpgradeCardsWindow
{
    private const float CardWidth = 690;
    private const float BarWidth = 560;
    /// <summary>
    /// The bar's place below the card's centre, as y runs downwards; its thickness is the 92 given
    /// to Kit.Bar.
    /// </summary>
    private const float BarHeight = 320;

    public static Node Build(Wiring w)
    {
        var light = Kit.Glow(1400, Palette.Whistles.WithAlpha(0.55f));
        var rays = Kit.Rays(1600);
        // They fill the screen, and are soft enough to be drawn at half its resolution.
        var lights = new Node(light, rays) { Resolution = 0.5f };
        var tierFace = CardLooks.Sheet(null, CardWidth);
        var machine = Kit.Picture(null, 420);
        var fill = Kit.BarFill(Palette.Whistles).Named("Progress fill");
        var title = Kit.Title(size: 62, width: 560).Named("Title");
        var progress = Kit.Number(size: 58, width: 400).Named("Progress");
        var boost = Kit.Number(size: 66, width: 230).Named("Boost");
        var tag = CardLooks.Tag(boost, width: 300);
        // The two empty nodes mark the ends of the bar, x = -280 and 280 for a width of 560. They
        // go into the bar together with the stars, so that all three share its coordinates; in
        // another parent, the marks would no longer match its ends.
        var (start, finish, stars) = (new Node().At(-BarWidth / 2, 0), new Node().At(BarWidth / 2, 0), Stars());
        var confetti = Effects.Confetti().Scaled(1.6f);
        confetti.SortingOrder = null;
        // Later children cover earlier ones, hence the lights first and the confetti last. The
        // plain sheet has the same width as tierFace and lies right under it.
        var card = new Node(
            lights,
            CardLooks.Sheet(CardLooks.Plain, CardWidth),
            tierFace,
            title.At(0, -370),
            machine.At(0, -50),
            tag.At(230, 160).Turned(-8),
            Kit.Bar(BarWidth, 92, fill, start, finish, stars, progress).At(0, BarHeight),
            confetti
        );
        var cheer = Kit.Title(Terms.Cards.Upgraded, 104, width: 980, Palette.Whistles).Named("Cheer").At(0, -620);
        var prompt = new Node(Kit.Prompt(Terms.Chest.TapToContinue)).At(0, 700);
        // A touch anywhere moves it on; the tutorial points at the middle.
        var content = new Node(Kit.Curtain(), card.At(0, 20), cheer, prompt).Stretched().Tagged(PopupGuide.ContinueTag);

        // The lights are children of the card and follow whatever is done to CardRoot, while the
        // cheer and the prompt are its siblings and stay put. Glow and rays must each carry an
        // AnimatedUIElement: the ! only quiets the compiler.
        var animator = new UpgradeCardsWindowAnimator
        {
            WindowContent = content,
            ButtonClose = prompt,
            CardRoot = card,
            CardBigIcon = machine,
            CongratulationsText = cheer,
            LightsGroup = lights,
            Light = light.Get<AnimatedUIElement>()!,
            Rays = rays.Get<AnimatedUIElement>()!,
            OpenCardSound = w.Audio.CardFlip,
            UpgradeCardSound = w.Audio.CardUpgrade,
        };

        // A layer up, so that it stays in front of a chest that opens meanwhile.
        return new Canvas { Name = "CardUpgrade" }
            .Modal(w, w.Cards.UpgradeWindow, content, animator, WindowComponent.CanvasLayer.Layer3)
            .With(
                new UpgradeCardsWindowProvider(
                    new()
                    {
                        Animator = animator,
                        CardIcon = machine,
                        ProgressFG = fill,
                        ProgressStartPosition = start,
                        ProgressFinishPosition = finish,
                        TierUpParticle = confetti,
                        Stars = stars,
                        Background = tierFace,
                        BoostLabel = tag,
                        ProgressText = progress,
                        BoostText = boost,
                        TitleText = title,
                        CheerText = cheer,
                        // The bar reads as its count does, from no cards up.
                        MinFillAmount = 0,
                        TiersGraphic =
                        [
                            .. CardLooks.Tiers.Select(tier => new UpgradeCardsWindowComponent.TierSprites(
                                tier.Front,
                                tier.Tag
                            )),
                        ],
                    }
                )
            );
    }

    /// <summary>
    /// Built switched off, so it emits nothing until it is activated. At 60 a second with lives of
    /// about 0.35 seconds, some 21 stars are then alive at once.
    /// </summary>
    private static ParticleSystem Stars() =>
        new ParticleSystem(Sprite.Of("fx/star"))
        {
            Rate = 60,
            Seconds = (0.25f, 0.45f),
            Spin = 300,
            Colors = [Color.White, Palette.Whistles],
        }.Inactive();
}
