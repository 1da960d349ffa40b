/*
 * Checks when the stage draws a visual once into a picture and shows that picture again, and when
 * it must draw the visual anew. A Dancer counts its own drawings, so the tests compare how far the
 * count rises over several frames, and Picture draws the stage into a bitmap to compare pixels.
 * Keeping pictures is a switch on the stage: Picture turns it off for a reference image and leaves
 * it on afterwards.
 */
using SkiaSharp;

namespace Vantorel.Tests;

public sealed class KeptPictureTests
{
    private static readonly Color Floor = new(0.3f, 0.5f, 0.4f);

    [Fact]
    public void A_look_of_a_visual_whose_looks_come_again_is_drawn_once_into_a_picture_that_looks_the_same()
    {
        using var stage = new StageDriver();
        var dancer = new Dancer { Color = new Color(1, 0.8f, 0.6f), ComesAgain = true };
        stage.Show(new Canvas(new ScreenFill { Color = Floor }, dancer.At(100, 60))).Frames();

        // It is drawn as usual in the first frame at its scale, and then each new look once, into its picture; the
        // same look faded is that picture, faded.
        foreach (
            var (key, alpha, draws) in (ReadOnlySpan<(long, float, int)>)[(1, 1, 2), (2, 1, 1), (1, 0.5f, 0), (2, 1, 0)]
        )
        {
            (dancer.Key, dancer.Alpha) = (key, alpha);
            // The reference is drawn with keeping switched off and raises the dancer's count
            // itself, so the count is noted only after it.
            using var expected = Picture(stage, keeps: false);
            var before = dancer.Drawn;
            for (var frame = 0; frame < 5; frame++)
            {
                using var shown = Picture(stage);
                var apart = MostApart(expected, shown);
                // A difference of 2 out of 255 in a colour byte is allowed for rounding on the way
                // through a picture.
                Assert.True(
                    apart <= 2,
                    $"Look {key} at {alpha} differs by {apart} in frame {frame}: {Where(expected, shown)}."
                );
            }
            // The count covers all five frames together, so a look drawn once has been shown from
            // its picture in the others.
            Assert.Equal(draws, dancer.Drawn - before);
        }

        dancer.Key = 1;
        using var one = Picture(stage);
        dancer.Key = 2;
        // Guards the comparison above: if the two looks were alike, showing the wrong picture
        // would pass unnoticed.
        Assert.True(MostApart(one, Picture(stage)) > 100, "The two looks are alike.");
    }

    [Fact]
    public void Any_other_visual_is_kept_once_its_look_has_stood_for_a_second_and_a_half_and_not_while_it_changes()
    {
        using var stage = new StageDriver();
        var dancer = new Dancer();
        stage.Show(new Canvas(new ScreenFill { Color = Floor }, dancer.At(100, 60))).Frames();

        for (var frame = 0; frame < 60; frame++)
        {
            // The look changes from each frame to the next, so it never stands still, though the
            // same four numbers come round again. The visual does not say that its looks come
            // again, so all 60 frames draw it.
            dancer.Key = frame % 4;
            Picture(stage).Dispose();
        }
        Assert.Equal(60, dancer.Drawn);

        var drawnEachFrame = new List<int>();
        for (var frame = 0; frame < 150; frame++)
        {
            var before = dancer.Drawn;
            Picture(stage).Dispose();
            drawnEachFrame.Add(dancer.Drawn - before);
        }
        // The first frame without a drawing should be near the 90th, which is a second and a half
        // at sixty frames a second. If there is none, the index is -1 and the range fails.
        Assert.InRange(drawnEachFrame.IndexOf(0), 85, 95);
        Assert.All(drawnEachFrame[95..], drawn => Assert.Equal(0, drawn));
    }

    [Theory]
    [InlineData("turned")]
    [InlineData("growing")]
    [InlineData("too large")]
    public void A_visual_that_cannot_be_shown_from_a_picture_is_drawn_as_usual_in_every_frame(string why)
    {
        using var stage = new StageDriver();
        // The looks are said to come again, which would have them kept at once. Only the turn, the
        // growth or the size can then cause the drawings counted here.
        var dancer = new Dancer { Reach = why == "too large" ? 900 : 40, ComesAgain = true };
        stage.Show(new Canvas(new ScreenFill { Color = Floor }, dancer.At(100, 60))).Frames();
        var drawnEachFrame = new List<int>();
        for (var frame = 1; frame <= 6; frame++)
        {
            if (why == "turned")
                dancer.Rotation = 15;
            else if (why == "growing")
                dancer.Scale = new Vector2(1 + frame / 10f);
            // Frames count from 1, so the growing dancer has a new scale each time, from 1.1 up to
            // 1.6. The turned one keeps the same angle throughout.
            var before = dancer.Drawn;
            Picture(stage).Dispose();
            drawnEachFrame.Add(dancer.Drawn - before);
        }
        // A look too large to keep may be drawn once more before that is known.
        Assert.All(drawnEachFrame.Skip(2), drawn => Assert.Equal(1, drawn));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(3L)]
    public void What_a_visual_draws_beneath_shows_in_every_frame_with_a_number_or_without(long? key)
    {
        using var stage = new StageDriver();
        var mat = new Color(0, 0, 1);
        var dancer = new Dancer
        {
            Key = key,
            Mat = mat,
            ComesAgain = true,
        };
        stage.Show(new Canvas(new ScreenFill { Color = Floor }, dancer.At(100, 60))).Frames();
        for (var frame = 0; frame < 5; frame++)
            Assert.Equal(mat.ToSkia(), stage.ColorAt((Screen.DesignFrame / 2 + new Vector2(100, 100)) * Screen.Scale));
    }

    /// <summary>
    /// Draws the stage as it stands into a new bitmap, which the caller owns. Keeping is switched
    /// on again at the end, so a reference picture does not change how later ones are made.
    /// </summary>
    private static SKBitmap Picture(StageDriver stage, bool keeps = true)
    {
        var bitmap = new SKBitmap((int)Screen.Size.X, (int)Screen.Size.Y);
        using var canvas = new SKCanvas(bitmap);
        stage.Stage.KeepsPictures = keeps;
        stage.Stage.Draw(canvas);
        stage.Stage.KeepsPictures = true;
        return bitmap;
    }

    /// <summary>
    /// Describes the byte that differs most, for the failure message; among equals the first wins.
    /// A pixel takes four bytes, so in a bitmap 100 wide byte 1234 belongs to pixel 308, which is
    /// at 8,3.
    /// </summary>
    private static string Where(SKBitmap a, SKBitmap b)
    {
        int most = 0,
            at = 0;
        var left = a.GetPixelSpan();
        var right = b.GetPixelSpan();
        for (var i = 0; i < left.Length; i++)
            if (Math.Abs(left[i] - right[i]) > most)
                (most, at) = (Math.Abs(left[i] - right[i]), i);
        var p = at / 4;
        return $"{p % a.Width},{p / a.Width} {a.GetPixel(p % a.Width, p / a.Width)} vs {b.GetPixel(p % a.Width, p / a.Width)}";
    }

    /// <summary>
    /// The largest difference in any single byte of the two pictures, from 0 for equal ones to 255.
    /// Both must have the same size, as one index runs through the two.
    /// </summary>
    private static int MostApart(SKBitmap a, SKBitmap b)
    {
        var most = 0;
        var left = a.GetPixelSpan();
        var right = b.GetPixelSpan();
        for (var i = 0; i < left.Length; i++)
            most = Math.Max(most, Math.Abs(left[i] - right[i]));
        return most;
    }

    /// <summary>A turned limb and a head, which tells its look by a number that the test sets.</summary>
    private sealed class Dancer : Visual
    {
        public long? Key { get; set; }

        public Color? Mat { get; init; }

        public float Reach { get; init; } = 40;

        public int Drawn { get; set; }

        public bool ComesAgain { get; init; }

        /// <summary>
        /// An equal number promises an equal look. Draw keeps that promise, since it depends only
        /// on the number and on Reach, which is fixed at creation.
        /// </summary>
        protected internal override long? DrawingKey => Key;

        protected internal override bool LooksComeAgain => ComesAgain;

        /// <summary>
        /// Not counted as a drawing, so the tests can look for the mat separately from the picture
        /// of the dancer.
        /// </summary>
        protected internal override void DrawBeneath(Painter painter)
        {
            if (Mat is { } mat)
                painter.Dot(new Vector2(0, 40), 16, mat);
        }

        protected internal override void Draw(Painter painter)
        {
            // Counts real drawings only; showing a kept picture does not come through here.
            Drawn++;
            // Each step of the number turns the limb by 25 degrees, and no number counts as 0.
            // Number 1 puts the hand at about 36, 17 for a reach of 40.
            var bend = (Key ?? 0) * 25;
            var hand = new Vector2(MathF.Cos(float.DegreesToRadians(bend)), MathF.Sin(float.DegreesToRadians(bend)));
            painter.Line(Vector2.Zero, hand * Reach, Color.Black, 9);
            painter.Dot(new Vector2(0, -20), Reach / 3, new Color(0.9f, 0.2f, 0.3f));
        }
    }
}
