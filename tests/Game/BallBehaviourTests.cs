/*
 * Runs a ball level on a headless host and checks balls, score and questions after a known number
 * of frames or seconds. Most tests start from Playing, which returns a level with a question on
 * show; tests of the drop, the settling and the replay build the fixture directly. A test then
 * taps, calls growBallByFail or posts a notification, advances the host and reads the public
 * fields. Wrong taps take growState from 0 to 5, while estadoParaDestruccion becomes 1 after a win
 * and 2 after an overflow.
 */
using CasualQuiz.Game;
using UnityObject = CasualQuiz.Platform.EngineObject;

namespace CasualQuiz.Tests.Game;

/// <summary>The balls: taps, growth, overflow, the end of the level, the magnet and the pile in the container.</summary>
public class BallBehaviourTests
{
    /// <summary>
    /// Begins the level, sets its play time and waits for a question, so that a ball can then be
    /// picked by whether it is the one asked for. The default of 10 is past the two seconds before
    /// which contacts arm no overflow check; the pile test passes 0 to start below that. The caller
    /// must dispose the level.
    /// </summary>
    private static BallLevelFixture Playing(Action<ConfiEscena>? configure = null, float playTime = 10f)
    {
        var level = new BallLevelFixture(configure);
        level.Begin();
        level.Score.tiempoEnCompletarFase = playTime;
        level.WaitForQuestion();
        return level;
    }

    [Fact]
    public void TappingTheAskedBallBurstsItCountsAndAsksTheNext()
    {
        using var level = Playing();
        using var sounds = UnlockSoundRecorder.Install();
        int before = level.Score.ballCountDown;
        var asked = level.Ball(asked: true);

        level.Tap(asked);
        Assert.True(asked.IsDestroyed);
        Assert.Equal(before - 1, level.Score.ballCountDown);
        Assert.Contains("ball_pop", sounds.Played);
        // A correct tap clears the text at once, and the next question arrives only after more
        // frames, hence the wait below.
        Assert.Equal("", level.Shown);
        Assert.NotEqual("", level.WaitForQuestion());
    }

    [Fact]
    public void AWrongTapSwellsTheBallOneStageAndCountsAnError()
    {
        using var level = Playing();
        using var sounds = UnlockSoundRecorder.Install();
        var other = level.Ball(asked: false);
        // Remembered because a wrong tap must leave the same question standing, even after the
        // ball has finished growing.
        string shown = level.Shown;

        level.Tap(other);
        Assert.False(other.IsDestroyed);
        Assert.True(other.growBall);
        Assert.Equal(1, level.Score.bolasErroneas);
        Assert.Contains("ball_wrong", sounds.Played);
        level.Host.RunSeconds(1f);
        Assert.Equal(1, other.growState);
        Assert.True(other.transform.localScale.x > 0.8f);
        Assert.Equal(shown, level.Shown);
    }

    /// <summary>
    /// The size rises by 0.01 a frame and must pass 0.82. From 0.47, 36 frames give 0.83, and the
    /// stage ends on the frame after; 0.54 needs 29 frames and 0.65 needs 18. The -1 marks the case
    /// that does not end.
    /// </summary>
    [Theory]
    [InlineData(1, 0.47f, 36)]
    [InlineData(2, 0.54f, 29)]
    [InlineData(3, 0.65f, 18)]
    [InlineData(0, 0.80f, -1)]
    public void StageZeroGrowsBySteadyStepsPerFrameAndEndsTheFrameAfterPassing082(int sizeClass, float size, int growingFrames)
    {
        using var level = Playing(config => config.tamanoDeLasBolas = sizeClass);
        var ball = level.Balls[0];
        if (sizeClass == 0)
        {
            // A configured size outside the classes: X lands on exactly 0.82 and stage 0 never ends.
            ball.tempX = ball.tempY = ball.tempR = size;
        }
        Assert.Equal(size, ball.tempR);
        ball.growBallByFail();
        if (growingFrames < 0)
        {
            // Far more frames than any other case needs, so a ball still growing at stage 0 is
            // stuck and not just slow.
            level.Host.Step(200);
            Assert.True(ball.growBall);
            Assert.Equal((0, 0.82f), (ball.growState, ball.tempX));
            return;
        }
        // Checking that the ball still grows here and has stopped one frame later pins the end of
        // the stage to an exact frame.
        level.Host.Step(growingFrames);
        Assert.True(ball.growBall);
        Assert.InRange(ball.tempX, 0.825f, 0.835f);
        Assert.InRange(ball.tempR, 0.825f, 0.835f);
        Assert.Equal(new Vector3(ball.tempX, ball.tempY, 1f), ball.transform.localScale);
        level.Host.Step();
        Assert.False(ball.growBall);
        Assert.Equal(1, ball.growState);
    }

    [Fact]
    public void EachStageNeedsItsOwnWrongTapUntilTheBallIsFullyGrown()
    {
        using var level = Playing(config => config.tamanoDeLasBolas = 1);
        var ball = level.Balls[0];
        var ends = new List<(int state, float x, float r)>();
        for (int stage = 0; stage < 5; stage++)
        {
            ball.growBallByFail();
            level.Host.Step(3);
            // A second wrong tap while the stage grows adds nothing.
            ball.growBallByFail();
            // RunUntil tells whether the stage ended within ten seconds, so a stuck stage fails
            // here and does not loop for ever.
            Assert.True(level.Host.RunUntil(() => !ball.growBall, 10f));
            ends.Add((ball.growState, ball.tempX, ball.tempR));
        }
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, ends.Select(e => e.state));
        // The list is indexed by the stage that has just ended, so ends[1] is the ball after its
        // second wrong tap.
        Assert.InRange(ends[1].r, 0.96f, 0.97f);
        // Stage 2 ends on its radius before the scale reaches its own limit.
        Assert.InRange(ends[2].x, 1.14f, 1.16f);
        Assert.InRange(ends[2].r, 1.0f, 1.002f);
        Assert.InRange(ends[3].x, 1.5f, 1.51f);
        Assert.InRange(ends[4].x, 1.85f, 1.86f);
        // A sixth wrong tap on a full-grown ball must change neither its stage nor its scale.
        ball.growBallByFail();
        level.Host.Step(30);
        Assert.Equal(ends[4].x, ball.tempX);
        Assert.Equal(5, ball.growState);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AtEveryStageTheBallCollidesWhereItIsDrawn(int sizeClass)
    {
        using var level = Playing(config => config.tamanoDeLasBolas = sizeClass);
        var ball = level.Balls[0];
        var collider = ball.GetComponent<SphereCollider>()!;
        var picture = ball.esferaDeAtrasGameObject!.GetComponent<SpriteRenderer>()!;
        picture.gameObject.SetActive(true);
        // The picture's radius in the world, whatever way the ball has rolled.
        float Drawn() => picture.sprite!.rect.width / picture.sprite.pixelsPerUnit / 2f * picture.transform.lossyScale.x;
        // Holds the largest gap between collider and picture over all frames, so a mismatch in the
        // middle of a stage counts as much as one at its end.
        var worst = 0f;
        for (int stage = 0; stage < 5; stage++)
        {
            ball.growBallByFail();
            // The cap of 200 frames stops a stuck stage from looping for ever; the check for stage
            // 5 below would then fail.
            for (int frame = 0; frame < 200 && ball.growBall; frame++)
            {
                level.Host.Step();
                // For a sphere the half width of its bounds is its radius in the world, so it
                // compares directly with the drawn radius.
                worst = MathF.Max(worst, MathF.Abs(collider.bounds.extents.x - Drawn()));
            }
        }
        Assert.Equal(5, ball.growState);
        Assert.InRange(ball.tempX, 1.85f, 1.86f);
        Assert.Equal(iconBall.EscalaMaxima, Drawn(), 3);
        Assert.InRange(worst, 0f, 0.001f);
    }

    [Fact]
    public void TwoFullyGrownBallsLieSideBySideOnTheFloorOfTheContainer()
    {
        using var level = Playing(config => config.numeroBolasCaenComienza = 2);
        // Stops further drops, so the two opening balls have the floor to themselves.
        level.Generator.isInGeneration = false;
        var balls = level.Balls;
        Assert.Equal(2, balls.Length);
        // Disarmed so that a ball lying or pushed too high while it grows does not end the level.
        foreach (var b in balls) b.gameOverComprobation = false;
        for (int stage = 0; stage < 5; stage++)
        {
            foreach (var b in balls) b.growBallByFail();
            Assert.True(level.Host.RunUntil(() => balls.All(b => !b.growBall), 10f));
        }
        level.Host.RunSeconds(3f);

        float r = iconBall.EscalaMaxima * iconBall.RadioDibujo;
        Assert.All(balls, b => Assert.Equal(5, b.growState));
        // Two balls side by side take two diameters, or 4r, and the space between the walls is
        // twice ParedInterior. If this did not hold, the balls could not both rest on the floor as
        // checked below.
        Assert.True(2 * 2 * r < 2 * BallLevelScene.ParedInterior, "two of the largest balls are narrower than the container");
        foreach (var b in balls)
        {
            var p = b.transform.position;
            // A resting ball has its centre one radius above the floor; 0.03 is the slack allowed
            // to the physics.
            Assert.InRange(p.y, BallLevelScene.Suelo + r - 0.03f, BallLevelScene.Suelo + r + 0.03f);
            Assert.InRange(p.x, -BallLevelScene.ParedInterior + r - 0.03f, BallLevelScene.ParedInterior - r + 0.03f);
        }
    }

    /// <summary>Holds the ball still at a height, out of the physics.</summary>
    private static void Hold(iconBall ball, float y)
    {
        ball.GetComponent<Rigidbody>()!.isKinematic = true;
        ball.transform.position = new Vector3(0f, y, 0f);
    }

    /// <summary>
    /// The limit drops as the ball grows: at stage 0 it lies between 2.27 and 2.29, at stage 1
    /// below 1.94 and at stage 4 below 1.26. A stage 5 ball does not end the level even at 9.
    /// </summary>
    [Theory]
    [InlineData(0, 2.27f, false)]
    [InlineData(0, 2.29f, true)]
    [InlineData(1, 1.94f, true)]
    [InlineData(4, 1.26f, true)]
    [InlineData(5, 9f, false)]
    public void AnArmedBallAboveTheLimitOfItsStageEndsTheLevel(int growState, float y, bool over)
    {
        using var level = Playing();
        var ball = level.Ball(asked: false);
        // Listed before the frames run, because the ball that overflows is destroyed and only the
        // others are marked with 2.
        var others = level.Balls.Where(b => b != ball).ToArray();
        ball.growState = growState;
        Hold(ball, y);
        // Armed last, once stage and height are set, so the check cannot act on the ball's earlier
        // place.
        ball.gameOverComprobation = true;
        level.Host.Step(2);

        Assert.Equal(over, ball.IsDestroyed);
        Assert.Equal(!over, level.Generator.isInGeneration);
        Assert.Equal(over, level.Questions.pararDeHacerPreguntas);
        Assert.All(others, b => Assert.Equal(over ? 2 : 0, b.estadoParaDestruccion));
        if (!over) return;
        // Taps are ignored from now on, and no new question comes.
        var asked = level.Ball(asked: true);
        level.Tap(asked);
        Assert.False(asked.IsDestroyed);
        level.Host.RunSeconds(1f);
        // A correct tap would have cleared the text, so a question still on show means the tap did
        // nothing.
        Assert.NotEqual("", level.Shown);
    }

    [Fact]
    public void AFirstDropBallArmsItsCheckAfterOneAndAQuarterSecondsWithoutAnyContact()
    {
        using var level = new BallLevelFixture(config => config.numeroBolasCaenComienza = 1);
        level.Begin();
        var ball = level.Balls.Single();
        Hold(ball, -3f);
        // The check arms at 1.25 seconds: 1.2 falls just short of it, and the further 0.1 goes
        // past. The ball is held still, so no landing can arm it first.
        level.Host.RunSeconds(1.2f);
        Assert.False(ball.gameOverComprobation);
        level.Host.RunSeconds(0.1f);
        Assert.True(ball.gameOverComprobation);
    }

    [Fact]
    public void AfterTheWinTapsAreIgnoredAndGenerationStops()
    {
        using var level = Playing();
        // The win is announced directly instead of being earned by taps. No frame runs before the
        // checks, so the listeners must act during the post itself.
        NotificationCenter.DefaultCenter.PostNotification(level.Score, "generatedYouWin");
        Assert.False(level.Generator.isInGeneration);
        Assert.All(level.Balls, b => Assert.Equal(1, b.estadoParaDestruccion));
        int count = level.Score.ballCountDown;
        var asked = level.Ball(asked: true);
        level.Tap(asked);
        level.Tap(level.Ball(asked: false));
        Assert.False(asked.IsDestroyed);
        Assert.Equal(count, level.Score.ballCountDown);
        Assert.All(level.Balls, b => Assert.False(b.growBall));
    }

    /// <summary>
    /// With 1 needed, the tap brings the count to 0 and the old text stays on show. With 5 needed,
    /// 4 are left and a new question must appear within the second.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(5, true)]
    public void ABallLeavingAsksTheNextQuestionOnlyWhileCorrectTapsAreStillNeeded(int needed, bool asksAgain)
    {
        using var level = Playing();
        level.Score.ballCountDown = needed;
        string shown = level.Shown;
        level.Tap(level.Ball(asked: true));
        level.Host.RunSeconds(1f);
        Assert.Equal(needed - 1, level.Score.ballCountDown);
        if (asksAgain) Assert.NotEqual("", level.Shown);
        else Assert.Equal(shown, level.Shown);
    }

    [Fact]
    public void TwoBallsWithOneIconBothFlyToTheMagnetAndCountAsCorrect()
    {
        using var level = Playing();
        var asked = level.Ball(asked: true);
        // The copy carries the same ballId, so the magnet must treat it as a second correct ball.
        // It is placed to one side to give it a path of its own.
        var twin = UnityObject.Instantiate(asked.gameObject, new Vector3(-1.5f, 0f, 0f), Quaternion.identity).GetComponent<iconBall>()!;
        level.Host.Step();
        int count = level.Score.ballCountDown;

        NotificationCenter.DefaultCenter.PostNotification(level.Score, "createMagnetEffect");
        // Both balls leave the physics at once, kinematic and without a collider, so the pile
        // cannot stop them on their way.
        foreach (var b in new[] { asked, twin })
        {
            Assert.True(b.GetComponent<Rigidbody>()!.isKinematic);
            Assert.False(b.GetComponent<SphereCollider>()!.enabled);
        }
        // Filters by ballId and not by object, which leaves out the twin as well as the asked
        // ball.
        Assert.All(level.Balls.Where(b => b.ballId != asked.ballId), b => Assert.False(b.GetComponent<Rigidbody>()!.isKinematic));
        // After half a second the asked ball is at the magnet, x 0 and y -0.25, and within one
        // more second both have burst. Each counts as a correct tap, so the count falls by two.
        level.Host.RunSeconds(0.5f);
        Assert.Equal(-0.25f, asked.transform.position.y, 2);
        Assert.Equal(0f, asked.transform.position.x, 2);
        level.Host.RunSeconds(1f);
        Assert.True(asked.IsDestroyed && twin.IsDestroyed);
        Assert.Equal(count - 2, level.Score.ballCountDown);
    }

    [Fact]
    public void LeftAloneWithSoundEffectsOffTheContainerFillsUpAndOverflows()
    {
        using var level = Playing(config =>
        {
            BallLevelFixture.SoundEffects(false);
            // Balls of class 3 start at 0.65, the largest of the three classes, so the container
            // fills sooner.
            config.tamanoDeLasBolas = 3;
            config.velocidadEntreIconos = 0.3f;
        });
        Assert.True(level.Host.RunUntil(() => level.Questions.pararDeHacerPreguntas, 40f), "the pile ends the level");
        Assert.False(level.Generator.isInGeneration);
        // Passes over destroyed balls, because the one that overflows is removed and not marked
        // with 2.
        Assert.All(level.Balls.Where(b => !b.IsDestroyed), b => Assert.Equal(2, b.estadoParaDestruccion));
    }

    [Fact]
    public void SixtyBallsPileUpInsideTheContainerWithoutFallingThroughOrOverlapping()
    {
        using var level = Playing(config =>
        {
            config.tamanoDeLasBolas = 1;
            config.numeroBolasCaenComienza = 14;
            config.velocidadEntreIconos = 0.25f;
        }, playTime: 0f);
        // Nobody loses: contacts arm nothing before two seconds of play, and the timed checks are disarmed.
        for (int frame = 0; frame < 60 * 25; frame++)
        {
            // Repeated each frame because balls that drop later arm their own checks.
            foreach (var b in level.Balls) b.gameOverComprobation = false;
            level.Host.Step();
        }
        var balls = level.Balls;
        Assert.Equal(60, balls.Length);
        // The starting size of class 1, which is also the ball's radius in world units; no ball
        // grows here, so one value serves for all.
        float r = 0.47f;
        foreach (var b in balls)
        {
            var p = b.transform.position;
            Assert.InRange(p.x, -BallLevelScene.ParedInterior + r - 0.03f, BallLevelScene.ParedInterior - r + 0.03f);
            Assert.InRange(p.y, BallLevelScene.Suelo + r - 0.03f, BallLevelScene.TechoParedes);
            // Compared exactly: the balls must stay in the plane of the picture, with no drift in
            // depth.
            Assert.Equal(0f, p.z);
            Assert.True(b.GetComponent<Rigidbody>()!.velocity.magnitude < 0.5f, "the pile has settled");
        }
        // Takes each pair once. Centres of touching balls lie 0.94 apart, and the test lets them
        // come as near as 0.88.
        for (int i = 0; i < balls.Length; i++)
            for (int j = i + 1; j < balls.Length; j++)
                Assert.True(Vector3.Distance(balls[i].transform.position, balls[j].transform.position) > 2 * r - 0.06f, "balls do not sink into each other");
    }

    // Beside a wall nothing can hold the ball above the gap but friction. (Two balls over a gap between
    // two others may lean on each other as an arch: that is sound physics, not a wedge.)
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void ABallTakenFromTheBottomRowBesideAWallLetsTheBallsAboveSettleIntoTheGap(int column)
    {
        // The seed is fixed because the test needs a drop that leaves exactly four balls in the
        // bottom row.
        using var level = new BallLevelFixture(seed: 3);
        level.Begin();
        level.Host.RunSeconds(3f);
        // The bottom row is every ball whose centre is less than one unit above the floor. Sorting
        // by x makes column 0 the ball at the left wall and column 3 the one at the right.
        var bottom = level.Balls.Where(b => b.transform.position.y < BallLevelScene.Suelo + 1f).OrderBy(b => b.transform.position.x).ToArray();
        Assert.Equal(4, bottom.Length);
        // Heights are taken before the removal and leave out the removed ball, so a later drop of
        // more than 0.5 belongs to a ball that moved into the gap.
        var heights = level.Balls.Where(b => b != bottom[column]).ToDictionary(b => b, b => b.transform.position.y);
        UnityObject.Destroy(bottom[column].gameObject);
        level.Host.RunSeconds(2f);
        Assert.Contains(heights, h => h.Key.transform.position.y < h.Value - 0.5f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AfterItsContactsABallTurnsItsIconUprightUnlessTurningIsOff(bool upright, bool neverTurn)
    {
        using var level = new BallLevelFixture(config =>
        {
            config.numeroBolasCaenComienza = 1;
            config.ponerIconosDerechos = upright;
        });
        level.Begin();
        var ball = level.Balls.Single();
        ball.desactivarRotacion = neverTurn;
        // Keeps the physics from rolling the ball about z, so any change from the 60 degrees set
        // below comes from the ball turning itself upright.
        ball.GetComponent<Rigidbody>()!.constraints |= RigidbodyConstraints.FreezeRotationZ;
        ball.transform.rotation = Quaternion.Euler(0f, 0f, 60f);
        level.Host.RunSeconds(3f);
        float turn = ball.transform.eulerAngles.z;
        // DeltaAngle measures the short way round, so 359.8 degrees counts as 0.2 away from
        // upright and not as almost a full turn.
        if (upright && !neverTurn) Assert.InRange(Mathf.DeltaAngle(turn, 0f), -0.5f, 0.5f);
        else Assert.Equal(60f, turn, 1);
    }

    /// <summary>
    /// Plays 6 seconds, makes one wrong tap and plays 4 more, so growth is part of the replay as
    /// well as falling. Each ball gives its id, x, y and radius, sorted by id so that the order of
    /// the list does not matter.
    /// </summary>
    private static float[] LevelAfterTenSeconds(int seed)
    {
        using var level = new BallLevelFixture(config => config.velocidadEntreIconos = 0.5f, seed: seed);
        level.Begin();
        level.Score.tiempoEnCompletarFase = 10f;
        level.Host.RunSeconds(6f);
        level.Tap(level.Ball(asked: false));
        level.Host.RunSeconds(4f);
        return level.Balls.OrderBy(b => b.ballId).SelectMany(b => new[] { b.ballId, b.transform.position.x, b.transform.position.y, b.tempR }).ToArray();
    }

    [Fact]
    public void ALevelReplaysExactlyWithTheSameSeed()
    {
        // The numbers must match exactly, with no tolerance. The second check shows that the seed
        // has an effect, without which the first would prove little.
        Assert.Equal(LevelAfterTenSeconds(5), LevelAfterTenSeconds(5));
        Assert.NotEqual(LevelAfterTenSeconds(5), LevelAfterTenSeconds(6));
    }
}
