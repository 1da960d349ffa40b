namespace Vantorel.Gym;

/// <summary>A person who plays clips, with a mat and gear around them when they have an exercise.</summary>
internal sealed class Figure : Rig<Pose>
{
    private const float BlinkSeconds = 0.13f,
        HairLagSeconds = 0.09f;

    /// <summary>A stand's picture reaches this far below the floor.</summary>
    private const float StandMargin = 30;

    private static readonly Color Shadow = Dyes.Ink.WithAlpha(0.18f);

    private readonly Body _body;
    private readonly Exercise? _exercise;
    private readonly Sprite? _mat;
    private readonly Sprite? _stand;
    private readonly float _blinkPeriod;
    private float _sinceBlink = BlinkSeconds;

    public Figure(Look look)
    {
        _body = new Body(look);
        // Anything that differs between neighbours will do: they must not blink in unison.
        _blinkPeriod = 2.4f + 0.23f * look.Head.Length + 0.11f * look.Torso.Length;
    }

    public Figure(Exercise exercise)
        : this(exercise.Athlete)
    {
        _exercise = exercise;
        _mat = Sprite.Of("equipment/mat").Recolored((Dyes.Blue, exercise.Mat));
        _stand = exercise.Stand is null ? null : Sprite.Of($"equipment/{exercise.Stand}");
    }

    public override IEnumerable<Sprite> Sprites => _body.Sprites.Concat([_mat, _stand]).OfType<Sprite>();

    /// <summary>Adds a clip in which the hair trails behind the head.</summary>
    public Figure Playing(string clip, float seconds, Func<float, Pose> poseAt)
    {
        AddPoses(
            clip,
            seconds,
            t =>
            {
                var pose = poseAt(t);
                var moved = pose.Head - poseAt(Motion.Repeat(t - HairLagSeconds / seconds)).Head;
                return pose with { HairSwing = pose.HairSwing + Math.Clamp(1.6f * moved.Y + moved.X, -16, 50) };
            }
        );
        return this;
    }

    public override void Advance(float deltaTime)
    {
        _sinceBlink = (_sinceBlink + deltaTime) % _blinkPeriod;
        base.Advance(deltaTime);
    }

    // A blink is over in a few frames, and is not worth a picture of every pose with the eyes shut.
    protected override long? DrawingKey => _sinceBlink < BlinkSeconds ? null : PoseStep;

    protected override bool LooksComeAgain => true;

    protected override void Draw(Painter painter)
    {
        // A fading figure fades as one picture, or its limbs would show through each other.
        if (painter.Tint.A < 1)
        {
            var layer = painter.Canvas.SaveLayer(painter.Fill(Color.White));
            painter.Tint = painter.Tint.WithAlpha(1);
            DrawPose(painter, Pose);
            painter.Canvas.RestoreToCount(layer);
            return;
        }
        var depth = painter.Save();
        DrawPose(painter, Pose);
        painter.Restore(depth);
    }

    /// <summary>The mat, the shadow and the stand, which are drawn in every frame rather than into each picture of a pose.</summary>
    protected override void DrawBeneath(Painter painter)
    {
        if (_mat is not null)
            painter.Put(_mat, Vector2.Zero);
        var depth = painter.Save();
        painter.Scale(ZoomIn(Pose));
        DrawShadow(painter, Pose);
        if (_stand is not null)
            painter.Put(_stand, new Vector2(0, StandMargin - _stand.Size.Y / 2));
        painter.Restore(depth);
    }

    private float ZoomIn(in Pose pose) => (_exercise?.Zoom ?? 1) * (1 - pose.Shrink);

    private void DrawPose(Painter painter, in Pose pose)
    {
        painter.Scale(ZoomIn(pose));
        _exercise?.DrawBehind(painter, pose);

        var waist = pose.OnBody(0, -50);
        painter.RotateDegrees(pose.Somersault, waist);
        _body.DrawFarSide(painter, pose);
        _exercise?.DrawStraddled(painter, pose);
        _body.DrawTrunk(painter, pose, _sinceBlink < BlinkSeconds);
        _exercise?.DrawHugged(painter, pose);
        _body.DrawNearArms(painter, pose);
        _exercise?.DrawHeld(painter, pose);
        _body.DrawNearHands(painter, pose);
        _body.DrawFeelings(painter, pose);
    }

    private static void DrawShadow(Painter painter, in Pose pose)
    {
        var height = Leg.Floor - MathF.Max(pose.LeftLeg.Ankle.Y, pose.RightLeg.Ankle.Y);
        var size = 1 / (1 + height / 120);
        painter.Oval(
            new Vector2((pose.LeftLeg.Ankle.X + pose.RightLeg.Ankle.X) / 2, 2),
            new Vector2(64, 11) * size,
            Shadow
        );
    }
}
