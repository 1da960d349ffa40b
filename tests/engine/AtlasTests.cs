/*
 * Compares pictures drawn through shared atlas pages with the same pictures drawn plainly, pixel
 * by pixel or in block means. AtlasTests packs generated rasters and draws them singly or through
 * a SpriteRun, RunTests draws whole game screens with DrawsInRuns off and then on, and
 * CardPageTests follows what pages write to a graphics card. Pages and AtlasPage.Card are reached
 * through static members, so the card tests run apart from the rest and take their card away again
 * at the end.
 */
using SkiaSharp;

namespace Vantorel.Tests;

public sealed class AtlasTests
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    /// <summary>
    /// Hides the game's own Screen inside this class; RunTests below reads that other one.
    /// </summary>
    private static readonly SKImageInfo Screen = new(320, 320);

    [Theory]
    [InlineData(0, 1)]
    [InlineData(35, 2.7f)]
    [InlineData(-80, 0.6f)]
    public void A_raster_on_a_shared_page_draws_as_it_does_from_a_picture_of_its_own(float degrees, float scale)
    {
        // Opaque to its edges, so that sampling there shows whatever lies beyond them.
        using var raster = Gradient(37, 23);
        using var own = SKImage.FromBitmap(raster);
        // Pack gets a copy, so the test can go on using and disposing its own raster.
        var part = AtlasPage.Pack(raster.Copy());
        // Centred on the origin, as 18.5 and 11.5 are half of 37 and 23, so turning and scaling
        // leave the middle where Translate puts it.
        var place = SKRect.Create(-18.5f, -11.5f, 37, 23);

        using var expected = Draw(canvas => canvas.DrawImage(own, place, Smooth));
        using var actual = Draw(canvas => canvas.DrawImage(part.Page.Image, part.Source, place, Smooth));

        Assert.True(MostApart(expected, actual) <= 1, $"They differ by {MostApart(expected, actual)}.");

        SKBitmap Draw(Action<SKCanvas> draw) =>
            Painted(canvas =>
            {
                // Canvas calls apply to the drawing in reverse: it is scaled first, then turned,
                // then moved to the middle of the 320 pixel picture.
                canvas.Translate(160, 160);
                canvas.RotateDegrees(degrees);
                canvas.Scale(scale);
                draw(canvas);
            });
    }

    [Fact]
    public void Rasters_share_pages_without_overlapping_and_keep_their_pixels_and_large_ones_have_their_own()
    {
        // A fixed seed gives the same sizes on each run, so a failure can be repeated.
        var random = new Random(7);
        var packed = new List<(SpritePart Part, SKBitmap Raster)>();
        for (var i = 0; i < 200; i++)
        {
            var raster = Gradient(random.Next(1, 120), random.Next(1, 120));
            packed.Add((AtlasPage.Pack(raster.Copy()), raster));
        }

        // The checks wait until all rasters are packed, so a later one that wrote over an earlier
        // one is caught.
        foreach (var ((part, raster), i) in packed.Select((pair, i) => (pair, i)))
        {
            var area = part.Area;
            Assert.Equal((raster.Width, raster.Height), (area.Width, area.Height));
            Assert.True(
                area.Left >= 2 && area.Top >= 2 && area.Right <= AtlasPage.Side - 2,
                $"{area} is too near the edge."
            );
            // Taking the first i compares each pair once. Both areas grow by 2, and touching edges
            // do not intersect, so neighbours need a gap of 4: one that ends at 40 and one that
            // starts at 44 meet at 42 and pass.
            Assert.DoesNotContain(
                packed.Take(i),
                other => other.Part.Page == part.Page && Inflated(other.Part.Area).IntersectsWith(Inflated(area))
            );
            using var pixels = part.Page.Image.PeekPixels();
            // Opposite corners differ in colour, red growing with x and green with y, so a shifted
            // or flipped copy would show.
            Assert.Equal(raster.GetPixel(area.Width - 1, 0), pixels.GetPixelColor(area.Right - 1, area.Top));
            Assert.Equal(raster.GetPixel(0, area.Height - 1), pixels.GetPixelColor(area.Left, area.Bottom - 1));
        }

        // One pixel over the limit in width is enough to get a page of its own, where the area
        // starts at 0 without the margin of 2 asked for above.
        using var large = Gradient(AtlasPage.LargestPacked + 1, 8);
        var alone = AtlasPage.Pack(large.Copy());
        Assert.Equal(new SKRectI(0, 0, large.Width, 8), alone.Area);
        Assert.DoesNotContain(packed, pair => pair.Part.Page == alone.Page);

        static SKRectI Inflated(SKRectI area) => SKRectI.Inflate(area, 2, 2);
    }

    [Fact]
    public void A_run_of_sprites_draws_what_drawing_them_one_by_one_draws_under_the_clip_each_had()
    {
        // The plain way sets clip, matrix and tint for each sprite; the run gets the same sprites
        // as page, source, matrix and tint. Three of them move by less than 200 in x and are
        // clipped, the fourth is not.
        using var raster = Gradient(40, 30);
        var part = AtlasPage.Pack(raster.Copy());
        var page = part.Page.Image;
        (SKMatrix Place, SKColor Tint)[] sprites =
        [
            (SKMatrix.CreateTranslation(20, 30), SKColors.White),
            (
                SKMatrix
                    .CreateScale(1.6f, 1.6f)
                    .PostConcat(SKMatrix.CreateRotationDegrees(40))
                    .PostConcat(SKMatrix.CreateTranslation(160, 60)),
                new SKColor(255, 80, 80, 128)
            ),
            (
                SKMatrix.CreateScale(-1, 2.5f).PostConcat(SKMatrix.CreateTranslation(120, 200)),
                new SKColor(90, 200, 255)
            ),
            (SKMatrix.CreateTranslation(240, 240), SKColors.White),
        ];
        var clipped = SKRect.Create(0, 0, 200, 320);

        using var expected = Painted(canvas =>
        {
            using var paint = new SKPaint();
            foreach (var (place, tint) in sprites)
            {
                canvas.Save();
                // The clip is set before the matrix, so it stays in picture coordinates and is not
                // turned along with the sprite.
                if (place.TransX < 200)
                    canvas.ClipRect(clipped);
                canvas.SetMatrix(place);
                // The tint is split: the paint carries its alpha and the filter its opaque colour.
                // With alpha in both, 128 would count twice and leave about a quarter instead of
                // half.
                paint.Color = SKColors.White.WithAlpha(tint.Alpha);
                using var filter = SKColorFilter.CreateBlendMode(tint.WithAlpha(255), SKBlendMode.Modulate);
                paint.ColorFilter = filter;
                canvas.DrawImage(page, part.Source, SKRect.Create(raster.Width, raster.Height), Smooth, paint);
                canvas.Restore();
            }
        });
        using var run = new SpriteRun();
        using var actual = Painted(canvas =>
        {
            canvas.Save();
            canvas.ClipRect(clipped);
            foreach (var (place, tint) in sprites[..3])
                run.Add(canvas, part.Page, part.Source, ToPage(place), tint);
            // Losing the clip draws nothing, and the sprites that wait keep it.
            canvas.Restore();
            run.Add(canvas, part.Page, part.Source, ToPage(sprites[3].Place), sprites[3].Tint);
            // Flushed before Painted hands the picture back, so that sprites still waiting are in
            // it when it is compared.
            run.Flush(canvas);
        });

        // The mean forgives small differences along edges but could miss a wrong sprite: 1200
        // pixels that are 40 off average only 0.47 over 102400. The points below therefore check
        // each sprite by itself.
        Assert.True(MeanApart(expected, actual) < 0.5, $"They differ by {MeanApart(expected, actual)} on average.");
        // The middle of each sprite, and a corner of the turned one that the clip cuts off.
        var points = sprites.Select(sprite => sprite.Place.MapPoint(raster.Width / 2f, raster.Height / 2f));
        // The fourth sprite's middle is (260, 255), right of the clip's edge at 200, so it would
        // be missing if the others' clip had stayed on it.
        Assert.All(
            points.Append(sprites[1].Place.MapPoint(39, 1)),
            point =>
                Assert.True(
                    Apart(expected.GetPixel((int)point.X, (int)point.Y), actual.GetPixel((int)point.X, (int)point.Y))
                        <= 2,
                    $"They differ at {point}."
                )
        );
        // Shows that the corner really is cut off, as it maps to about (207, 101); otherwise the
        // comparison above would prove nothing about clipping.
        Assert.Equal(
            SKColors.Black,
            expected.GetPixel((int)sprites[1].Place.MapPoint(39, 1).X, (int)sprites[1].Place.MapPoint(39, 1).Y)
        );

        // A run places whole-page coordinates, while place expects the part's corner at 0. The
        // shift is applied first: for a source starting at (50, 10), page point (50, 10) becomes
        // (0, 0) and is then placed.
        SKMatrix ToPage(SKMatrix place) =>
            place.PreConcat(SKMatrix.CreateTranslation(-part.Source.Left, -part.Source.Top));
    }

    /// <summary>
    /// Colours wrap past 255, so red at x = 37 is 259 - 256 = 3. Neighbouring pixels still differ,
    /// which makes a shift visible.
    /// </summary>
    private static SKBitmap Gradient(int width, int height)
    {
        var raster = new SKBitmap(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            raster.SetPixel(x, y, new SKColor((byte)(7 * x), (byte)(11 * y), (byte)(x * y), 255));
        return raster;
    }

    /// <summary>
    /// The caller owns the returned picture and disposes it; the canvas ends here.
    /// </summary>
    private static SKBitmap Painted(Action<SKCanvas> paint)
    {
        var picture = new SKBitmap(Screen);
        using var canvas = new SKCanvas(picture);
        canvas.Clear(SKColors.Black);
        paint(canvas);
        return picture;
    }

    /// <summary>
    /// The largest difference in one channel, with alpha left out: (10, 20, 30) and (12, 15, 30)
    /// are 5 apart.
    /// </summary>
    private static int Apart(SKColor a, SKColor b) =>
        Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue));

    private static int MostApart(SKBitmap a, SKBitmap b) =>
        Pixels().Max(p => Apart(a.GetPixel(p.X, p.Y), b.GetPixel(p.X, p.Y)));

    private static double MeanApart(SKBitmap a, SKBitmap b) =>
        Pixels().Average(p => Apart(a.GetPixel(p.X, p.Y), b.GetPixel(p.X, p.Y)));

    /// <summary>
    /// Runs over the 320 by 320 square whatever the bitmaps' size, so MostApart and MeanApart are
    /// meant for pictures from Painted.
    /// </summary>
    private static IEnumerable<SKPointI> Pixels() =>
        from y in Enumerable.Range(0, Screen.Height)
        from x in Enumerable.Range(0, Screen.Width)
        select new SKPointI(x, y);
}

public sealed class RunTests
{
    [Theory]
    [InlineData("the gym")]
    [InlineData("the shop")]
    [InlineData("the cards")]
    public void A_screen_drawn_in_runs_as_on_a_graphics_card_looks_as_it_does_drawn_piece_by_piece(string screen)
    {
        // "the gym" taps nothing and takes the screen the game opens on.
        using var game = GameDriver.Start(Saves.Everything).WaitUntilPlayable();
        if (screen == "the shop")
            game.Tap("ShopButton").Wait(1);
        if (screen == "the cards")
            game.Tap("CardsButton").Wait(1);

        // No Wait comes between this picture and the one in runs, since a game that moved on would
        // differ for reasons of its own.
        using var direct = Drawn(game.Stage);
        game.Stage.DrawsInRuns = true;
        // Texts become pictures once they have stayed the same for a while.
        for (var i = 0; i < 60; i++)
            Drawn(game.Stage).Dispose();
        using var inRuns = Drawn(game.Stage);
        game.Stage.DrawsInRuns = false;

        // Edges may fall half a pixel apart, so the pictures are compared in blocks, where a missing or misplaced
        // piece still shows.
        var blocks = (
            from y in Enumerable.Range(0, direct.Height / Block)
            from x in Enumerable.Range(0, direct.Width / Block)
            select Apart(Mean(direct, x, y), Mean(inRuns, x, y))
        ).ToArray();
        // A block has 64 pixels, so one that turns from black to white moves its mean by 3. It
        // takes 13 such pixels to reach 48, which lets edges pass but not a lost piece.
        Assert.True(
            blocks.Average() < 3 && blocks.Max() < 48,
            $"Blocks differ by {blocks.Average():F2} on average, and by {blocks.Max()} at most."
        );
    }

    /// <summary>
    /// In pixels. Whole-number division leaves out a strip at the right or bottom that does not
    /// fill a block.
    /// </summary>
    private const int Block = 8;

    /// <summary>
    /// Column and row count blocks, not pixels: column 2 covers x from 16 to 23. Sums are kept as
    /// int because 64 * 255 is far beyond a byte.
    /// </summary>
    private static SKColor Mean(SKBitmap picture, int column, int row)
    {
        var sum = (R: 0, G: 0, B: 0);
        for (var y = row * Block; y < (row + 1) * Block; y++)
        for (var x = column * Block; x < (column + 1) * Block; x++)
        {
            var pixel = picture.GetPixel(x, y);
            sum = (sum.R + pixel.Red, sum.G + pixel.Green, sum.B + pixel.Blue);
        }
        const int count = Block * Block;
        return new SKColor((byte)(sum.R / count), (byte)(sum.G / count), (byte)(sum.B / count));
    }

    private static SKBitmap Drawn(Stage stage)
    {
        var bitmap = new SKBitmap((int)Screen.Size.X, (int)Screen.Size.Y);
        using var canvas = new SKCanvas(bitmap);
        stage.Draw(canvas);
        return bitmap;
    }

    private static int Apart(SKColor a, SKColor b) =>
        Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue));
}

/// <summary>
/// Sharing the name through nameof ties this definition to the Collection attribute below; without
/// the match the tests would lose the setting that keeps them from running in parallel.
/// </summary>
[CollectionDefinition(nameof(CardPageTests), DisableParallelization = true)]
public sealed class CardPageCollection;

/// <summary>A card sets every page on it apart, so nothing else may draw from pages meanwhile.</summary>
[Collection(nameof(CardPageTests))]
public sealed class CardPageTests
{
    [Fact]
    public void A_page_on_a_card_gets_every_area_written_to_it_before_and_after_it_went_there()
    {
        var card = new MirrorCard();
        var random = new Random(3);
        // Packed before there is a card, so its pixels can reach the card only if the page hands
        // over what it already holds.
        var early = AtlasPage.Pack(Gradient(random.Next(4, 60), random.Next(4, 60)));
        try
        {
            AtlasPage.Card = card;
            Assert.Contains(early.Page.Image, card.Images);
            card.AssertFollows();

            // ToList packs once; a bare query would pack 60 new parts each time it was read.
            var parts = Enumerable
                .Range(0, 60)
                .Select(_ => AtlasPage.Pack(Gradient(random.Next(1, 90), random.Next(1, 90))))
                .ToList();
            // A freed slot is cleared and taken again; a copy lands at the foot of another page.
            AtlasPage.Free(parts[10]);
            // The new raster has the freed one's exact size, so it fits the slot just given up.
            parts.Add(AtlasPage.Pack(Gradient(parts[10].Area.Width, parts[10].Area.Height)));
            var other = parts.Find(part => part.Page != early.Page);
            // Find returns a default part with no page when all parts share early's page, and then
            // there is nothing to copy across.
            if (other.Page is not null)
                early.Page.Near(other);

            Assert.All(parts.Append(early), part => Assert.Contains(part.Page.Image, card.Images));
            card.AssertFollows();
        }
        finally
        {
            // Card is static, so it is taken away even after a failed assertion, or later tests
            // would go on drawing from it.
            AtlasPage.LeaveCard(card);
        }
        Assert.DoesNotContain(early.Page.Image, card.Images);
        // Off the card, the page's image must have pixels in memory again.
        Assert.NotNull(early.Page.Image.PeekPixels());
    }

    private static SKBitmap Gradient(int width, int height)
    {
        var raster = new SKBitmap(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            raster.SetPixel(x, y, new SKColor((byte)(5 * x + 1), (byte)(9 * y), (byte)(x ^ y), 255));
        return raster;
    }

    /// <summary>Keeps its own copy of each page, made only of the areas written to it.</summary>
    private sealed class MirrorCard : IGraphicsCard
    {
        private readonly List<Mirror> _mirrors = [];

        public ICardPage TryKeep(SKBitmap pixels)
        {
            var mirror = new Mirror(pixels);
            _mirrors.Add(mirror);
            return mirror;
        }

        public IEnumerable<SKImage> Images => _mirrors.Select(mirror => mirror.Image);

        /// <summary>
        /// Passes when there are no mirrors, so the tests also check that Images holds the pages
        /// they expect.
        /// </summary>
        public void AssertFollows() =>
            Assert.All(
                _mirrors,
                mirror =>
                    Assert.True(
                        mirror.Copy.GetPixelSpan().SequenceEqual(mirror.Pixels.GetPixelSpan()),
                        "The card's copy of a page differs from its pixels."
                    )
            );

        private sealed class Mirror : ICardPage
        {
            /// <summary>
            /// Pixels is the page's own bitmap and Copy starts out transparent. Whatever the page
            /// changes without a call to Write stays different, and AssertFollows finds it.
            /// </summary>
            public Mirror(SKBitmap pixels)
            {
                Pixels = pixels;
                Copy = new SKBitmap(pixels.Info);
                Copy.Erase(SKColors.Transparent);
                Image = SKImage.FromPixels(Copy.Info, Copy.GetPixels(), Copy.RowBytes);
            }

            public SKBitmap Pixels { get; }
            public SKBitmap Copy { get; }
            public SKImage Image { get; }

            public void Write(SKRectI area)
            {
                var from = Pixels.GetPixelSpan();
                var to = Copy.GetPixelSpan();
                var row = Pixels.RowBytes;
                // Copies row by row at 4 bytes a pixel, using one row length for both bitmaps.
                // With rows of 400 bytes, an area at left 3, top 2 and 5 wide starts at byte 2 *
                // 400 + 12 = 812 and takes 20 bytes.
                for (var y = area.Top; y < area.Bottom; y++)
                    from.Slice(y * row + 4 * area.Left, 4 * area.Width).CopyTo(to[(y * row + 4 * area.Left)..]);
            }
        }
    }
}
