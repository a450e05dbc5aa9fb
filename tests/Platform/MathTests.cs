/*
 * Pins down the numeric conventions of the vector, quaternion, matrix, rectangle, colour and
 * scalar helpers: turning directions, order of operations, edge cases, rounding, clamping and text
 * form. Code that relies on these conventions would shift without an error if one of them changed,
 * so the expected values are written out as numbers. Rotations and vectors that come out of
 * floating-point work go through the two tolerant helpers, and exact comparison is used where the
 * result should be exact. The tests are independent and need no host; the culture test alone
 * changes outside state and restores it.
 */
using System.Globalization;

namespace CasualQuiz.Tests.Platform;

public class MathTests
{
    /// <summary>
    /// Compares by the length of the difference. A NaN result fails too, because no comparison with
    /// NaN is true.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True((expected - actual).magnitude < tolerance, $"expected {expected:F5}, got {actual:F5}");

    /// <summary>
    /// Compares by the angle between the two rather than by components, since a quaternion and its
    /// negation describe the same rotation.
    /// </summary>
    private static void SameRotation(Quaternion expected, Quaternion actual, float toleranceDegrees = 0.01f)
        => Assert.True(Quaternion.Angle(expected, actual) < toleranceDegrees, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(10f, 350f, 200f)]
    [InlineData(80f, 170f, 5f)]
    [InlineData(300f, 120f, 45f)]
    [InlineData(-30f, -45f, -60f)]
    [InlineData(0f, 720.5f, 0f)]
    public void EulerAnglesGiveBackTheAnglesItWasBuiltFrom(float x, float y, float z)
    {
        // In these rows x lies within 90 degrees of zero (300 counts as -60), where the three
        // angles can be read back without ambiguity.
        Vector3 angles = Quaternion.Euler(x, y, z).eulerAngles;

        // DeltaAngle ignores full turns: -30 comes back as 330 and 720.5 as 0.5, and both give a
        // difference of zero.
        Assert.Equal(0f, Mathf.DeltaAngle(x, angles.x), 2);
        Assert.Equal(0f, Mathf.DeltaAngle(y, angles.y), 2);
        Assert.Equal(0f, Mathf.DeltaAngle(z, angles.z), 2);
        for (int i = 0; i < 3; i++) Assert.InRange(angles[i], 0f, 359.9999f);
    }

    [Theory]
    [InlineData(90f, 30f, 0f)]
    [InlineData(-90f, 0f, 40f)]
    [InlineData(135f, 20f, 10f)]
    [InlineData(180f, 0f, 0f)]
    [InlineData(89.99f, 200f, 300f)]
    [InlineData(0f, 0f, 359.999f)]
    public void EulerAnglesOfAnyRotationRebuildTheSameRotation(float x, float y, float z)
    {
        // At or beyond 90 degrees about x, several triples describe one rotation: (135, 20, 10)
        // equals (45, 200, 190). So the rebuilt rotation is compared, not the angles.
        Quaternion q = Quaternion.Euler(x, y, z);
        Vector3 angles = q.eulerAngles;

        SameRotation(q, Quaternion.Euler(angles));
        for (int i = 0; i < 3; i++) Assert.InRange(angles[i], 0f, 359.9999f);
    }

    [Fact]
    public void FullTurnsReadAsZeroNotNegativeZeroOr360()
    {
        // Compared as text because a numeric tolerance would let "-0.00" through, and the shortest
        // angle between 360 and 0 is zero.
        Assert.Equal("(0.00, 0.00, 0.00)", Quaternion.Euler(0f, 0f, 0.0001f).eulerAngles.ToString());
        Assert.Equal("(0.00, 0.00, 0.00)", Quaternion.Euler(360f, -360f, 720f).eulerAngles.ToString());
    }

    [Fact]
    public void EulerTurnsAboutZThenXThenY()
    {
        // In a quaternion product the rightmost factor acts first, so this turns 70 about z, then
        // 25 about x, then 40 about y. Another order would give another rotation.
        Quaternion expected = Quaternion.AngleAxis(40f, Vector3.up) * Quaternion.AngleAxis(25f, Vector3.right)
                            * Quaternion.AngleAxis(70f, Vector3.forward);
        SameRotation(expected, Quaternion.Euler(25f, 40f, 70f));
    }

    /// <summary>
    /// Each row is axis, input and the input after +90 degrees. Together they fix the turning
    /// direction: a flipped sign would send forward to left instead of right in the third row.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> QuarterTurns => new()
    {
        { Vector3.right, Vector3.forward, Vector3.down },
        { Vector3.right, Vector3.up, Vector3.forward },
        { Vector3.up, Vector3.forward, Vector3.right },
        { Vector3.up, Vector3.right, Vector3.back },
        { Vector3.forward, Vector3.right, Vector3.up },
        { Vector3.forward, Vector3.up, Vector3.left },
    };

    [Theory]
    [MemberData(nameof(QuarterTurns))]
    public void QuarterTurnAboutAnAxisRotatesVectorsTheEngineWay(Vector3 axis, Vector3 input, Vector3 expected)
    {
        Near(expected, Quaternion.AngleAxis(90f, axis) * input);
        // Scaling the axis by 90 gives Euler angles with a single non-zero entry, so the order of
        // the turns plays no part here.
        Near(expected, Quaternion.Euler(axis * 90f) * input);
        Near(input, Quaternion.Inverse(Quaternion.AngleAxis(90f, axis)) * expected);
    }

    [Fact]
    public void LookRotationPointsForwardAlongTheDirection()
    {
        SameRotation(Quaternion.Euler(0f, 90f, 0f), Quaternion.LookRotation(Vector3.right));
        Vector3 direction = new Vector3(1f, 2f, -3f).normalized;
        Quaternion look = Quaternion.LookRotation(direction, Vector3.up);
        Near(direction, look * Vector3.forward);
        // The direction is tilted, so the rotated up cannot equal the world's up; it only has to
        // stay on the same side.
        Assert.True(Vector3.Dot(look * Vector3.up, Vector3.up) > 0f);
        // Looking straight down runs parallel to the usual up direction, which then cannot settle
        // the roll. The forward direction must still come out right.
        Near(Vector3.down, Quaternion.LookRotation(Vector3.down) * Vector3.forward);
        // A zero vector has no direction to look along, and the answer is the identity.
        Assert.Equal(Quaternion.identity, Quaternion.LookRotation(Vector3.zero));
    }

    [Fact]
    public void SlerpAndRotateTowardsMoveAtTheRequestedAngle()
    {
        Quaternion from = Quaternion.identity, to = Quaternion.Euler(0f, 90f, 0f);
        Assert.Equal(45f, Quaternion.Angle(from, Quaternion.Slerp(from, to, 0.5f)), 2);
        Assert.Equal(30f, Quaternion.Angle(from, Quaternion.RotateTowards(from, to, 30f)), 2);
        // A step larger than the 90 degrees left stops at the target, and Slerp likewise limits
        // its factor of 2 to 1.
        SameRotation(to, Quaternion.RotateTowards(from, to, 500f));
        SameRotation(to, Quaternion.Slerp(from, to, 2f));
    }

    [Fact]
    public void TrsTimesItsInverseIsIdentity()
    {
        // Rotation is combined with uneven scale, so merely transposing the upper part would not
        // invert it.
        Matrix4x4 m = Matrix4x4.TRS(new Vector3(3f, -2f, 7f), Quaternion.Euler(20f, 130f, -45f), new Vector3(2f, 0.5f, 3f));

        Assert.True(m * m.inverse == Matrix4x4.identity, (m * m.inverse).ToString());
        Assert.True(m.inverse * m == Matrix4x4.identity);
    }

    [Fact]
    public void InverseHandlesProjectiveAndSingularMatrices()
    {
        // Its bottom row is not (0, 0, 0, 1), so a shortcut meant for position, rotation and scale
        // would fail. The determinant is 12, so an inverse exists.
        var projective = new Matrix4x4(new Vector4(2f, 0f, 0f, 0f), new Vector4(0f, 3f, 0f, 0f),
                                       new Vector4(0f, 0f, 1f, 1f), new Vector4(1f, 0f, -2f, 0f));
        Assert.True(projective * projective.inverse == Matrix4x4.identity);

        // Scaling y by zero flattens space and cannot be undone; the inverse is then the zero
        // matrix, not an exception or NaN.
        Matrix4x4 flat = Matrix4x4.Scale(new Vector3(1f, 0f, 1f));
        Assert.Equal(Matrix4x4.zero, flat.inverse);
    }

    [Fact]
    public void TrsTransformsPointsScaleFirstThenRotationThenTranslation()
    {
        Vector3 position = new(10f, 0f, 0f);
        Quaternion rotation = Quaternion.Euler(0f, 90f, 0f);
        Matrix4x4 m = Matrix4x4.TRS(position, rotation, new Vector3(2f, 2f, 2f));

        // Forward (0, 0, 1) is scaled to (0, 0, 2), turned to (2, 0, 0) and moved to (12, 0, 0).
        // Moving before turning would end elsewhere.
        Near(new Vector3(12f, 0f, 0f), m.MultiplyPoint(Vector3.forward));
        Near(new Vector3(12f, 0f, 0f), m.MultiplyPoint3x4(Vector3.forward));
        // A vector is a direction, so the translation of 10 is left out.
        Near(new Vector3(2f, 0f, 0f), m.MultiplyVector(Vector3.forward));
        Near(Vector3.forward, m.inverse.MultiplyPoint(new Vector3(12f, 0f, 0f)));
        // Row 0, column 3 holds the x translation.
        Assert.Equal(10f, m.m03);
    }

    /// <summary>
    /// With the min edges inside and the max edges outside, a point on the border of two adjoining
    /// rectangles belongs to just one of them.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(9.999f, 4.999f, true)]
    [InlineData(10f, 2f, false)]
    [InlineData(5f, 5f, false)]
    [InlineData(-0.001f, 2f, false)]
    [InlineData(5f, -0.001f, false)]
    public void RectContainsItsMinEdgesButNotItsMaxEdges(float px, float py, bool inside)
        => Assert.Equal(inside, new Rect(0f, 0f, 10f, 5f).Contains(new Vector2(px, py)));

    [Fact]
    public void RectEdgesAndOverlaps()
    {
        var rect = new Rect(0f, 0f, 10f, 5f);
        // The two share only the edge x = 10, and touching does not count as overlapping.
        Assert.False(rect.Overlaps(new Rect(10f, 0f, 5f, 5f)));
        Assert.True(rect.Overlaps(new Rect(9f, 4f, 5f, 5f)));

        // Setting xMin moves the left edge and keeps the right one at 10, so the width shrinks
        // from 10 to 6.
        rect.xMin = 4f;
        Assert.Equal(new Rect(4f, 0f, 6f, 5f), rect);
        Assert.Equal(new Vector2(7f, 2.5f), rect.center);
        Assert.Equal(Rect.MinMaxRect(4f, 0f, 10f, 5f), rect);

        // Covers the same area with negative sizes, so its min edges lie above its max edges. The
        // plain test then finds no point inside; passing true accepts inverted sizes.
        var flipped = new Rect(10f, 5f, -10f, -5f);
        Assert.False(flipped.Contains(new Vector3(5f, 2f)));
        Assert.True(flipped.Contains(new Vector3(5f, 2f), true));
    }

    /// <summary>
    /// An exact half goes to the even neighbour, so 2.5 gives 2 but 3.5 gives 4. 2.51 is no half
    /// and goes to the nearest, 3.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(0.5f, 0)]
    [InlineData(2.51f, 3)]
    [InlineData(-3.7f, -4)]
    public void RoundToIntRoundsHalvesToEven(float value, int expected)
    {
        Assert.Equal(expected, Mathf.RoundToInt(value));
        Assert.Equal(expected, Mathf.Round(value));
    }

    /// <summary>
    /// The result stays non-negative: -10 over 360 gives 350, where the C# remainder operator would
    /// give -10.
    /// </summary>
    [Theory]
    [InlineData(370f, 360f, 10f)]
    [InlineData(-10f, 360f, 350f)]
    [InlineData(7.5f, 5f, 2.5f)]
    public void RepeatWrapsIntoRange(float t, float length, float expected) => Assert.Equal(expected, Mathf.Repeat(t, length), 4);

    [Fact]
    public void AngleHelpersTakeTheShortWayRound()
    {
        Assert.Equal(20f, Mathf.DeltaAngle(350f, 10f), 4);
        Assert.Equal(-20f, Mathf.DeltaAngle(10f, 350f), 4);
        // The result is not wrapped: 350 plus half of the 20 degree way round is 360, not 0.
        Assert.Equal(360f, Mathf.LerpAngle(350f, 10f, 0.5f), 4);
        Assert.Equal(355f, Mathf.MoveTowardsAngle(350f, 10f, 5f), 4);
        // Zero counts as positive here, unlike Math.Sign, which returns 0.
        Assert.Equal(1f, Mathf.Sign(0f));
        Assert.Equal(0.5f, Mathf.InverseLerp(10f, 20f, 15f));
        // Equal ends leave no range to divide by, and the answer is 0.
        Assert.Equal(0f, Mathf.InverseLerp(3f, 3f, 7f));
        // 3 runs up to the length 2 and then 1 back down, ending at 1.
        Assert.Equal(1f, Mathf.PingPong(3f, 2f), 4);
    }

    [Fact]
    public void PowersOfTwo()
    {
        Assert.True(Mathf.IsPowerOfTwo(64));
        Assert.False(Mathf.IsPowerOfTwo(48));
        // Zero needs its own check, as the common bit test n & (n - 1) gives 0 for it as well.
        Assert.False(Mathf.IsPowerOfTwo(0));
        Assert.Equal(64, Mathf.NextPowerOfTwo(33));
        Assert.Equal(64, Mathf.NextPowerOfTwo(64));
    }

    [Fact]
    public void SmoothDampArrivesWithoutOvershooting()
    {
        // The velocity is carried from call to call by reference; it must live outside the loop,
        // or each frame would begin from rest.
        float value = 0f, velocity = 0f;
        // 200 frames of 0.02 s make 4 s, many times the smoothing time of 0.3 s.
        for (int frame = 0; frame < 200; frame++)
        {
            value = Mathf.SmoothDamp(value, 10f, ref velocity, 0.3f, Mathf.Infinity, 0.02f);
            Assert.True(value <= 10f);
        }
        Assert.Equal(10f, value, 2);
    }

    /// <summary>
    /// Six digits imply full alpha and eight carry their own. In the three-digit form each digit is
    /// doubled, so 8 becomes 88, which is 136. The hash sign is optional and letter case does not
    /// matter.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("#00000080", 0, 0, 0, 128)]
    [InlineData("#ffffff", 255, 255, 255, 255)]
    [InlineData("1A2B3C4D", 0x1A, 0x2B, 0x3C, 0x4D)]
    [InlineData("#F80", 255, 136, 0, 255)]
    public void ColorFromHexReadsEachChannel(string hex, int r, int g, int b, int a)
    {
        Color color = Color.FromHex(hex);
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), (Color32)color);
        Assert.Equal(r / 255f, color.r, 5);
        Assert.Equal(a / 255f, color.a, 5);
    }

    /// <summary>
    /// Wrong lengths and non-hex characters are refused. The last row has the right length, but its
    /// plus sign is not a digit.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    [InlineData("#FF0000FF00")]
    [InlineData("#+FF000")]
    public void ColorFromHexRejectsMalformedText(string hex)
    {
        Assert.Throws<FormatException>(() => Color.FromHex(hex));
        Assert.False(Color.TryFromHex(hex, out _));
    }

    [Fact]
    public void ColorConversionsClampAndRound()
    {
        // The implicit conversion clamps 1.5 to 255 and -1 to 0, and rounds 0.5 * 255 = 127.5 up
        // to 128.
        Color32 bytes = new Color(1.5f, 0.5f, -1f, 1f);
        Assert.Equal(new Color32(255, 128, 0, 255), bytes);
        Assert.True(Color.Lerp(Color.black, Color.white, 2f) == Color.white);
        Assert.Equal(new Vector4(1f, 0f, 0f, 1f), (Vector4)Color.red);
    }

    [Fact]
    public void VectorEqualityIsApproximateButEqualsIsExact()
    {
        var a = new Vector3(1f, 2f, 3f);
        // Floats near 3 lie about 0.00000024 apart, so this z really is a different number: ==
        // forgives the gap, Equals does not.
        var nearly = new Vector3(1f, 2f, 3.000001f);
        Assert.True(a == nearly);
        Assert.False(a.Equals(nearly));
        Assert.False(a == new Vector3(1f, 2f, 3.001f));
        Assert.True(new Vector2(1f, 1f) != new Vector2(1f, 1.001f));
    }

    [Fact]
    public void VectorTextUsesTwoDecimalsWhateverTheCulture()
    {
        CultureInfo previous = CultureInfo.CurrentCulture;
        try
        {
            // German number format writes a decimal comma, so text that followed the current
            // culture would read "1,00".
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("(1.00, 2.00, 3.00)", new Vector3(1f, 2f, 3f).ToString());
            Assert.Equal("(0.50, -1.25)", new Vector2(0.5f, -1.25f).ToString());
        }
        finally
        {
            // Restored even when an assertion fails, so that the German culture does not leak into
            // later code on this thread.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void VectorHelpersMatchTheirDefinitions()
    {
        Assert.Equal(90f, Vector3.Angle(Vector3.up, Vector3.right), 3);
        // A zero vector has no direction; the angle is 0 rather than NaN from a division by zero
        // length.
        Assert.Equal(0f, Vector3.Angle(Vector3.zero, Vector3.right));
        Assert.Equal(Vector3.forward, Vector3.Cross(Vector3.right, Vector3.up));
        // Too short to normalize reliably, so it becomes zero instead of a unit vector.
        Assert.Equal(Vector3.zero, new Vector3(1e-6f, 0f, 0f).normalized);
        Assert.Equal(new Vector3(3f, 0f, 0f), Vector3.ClampMagnitude(new Vector3(10f, 0f, 0f), 3f));
        // A step of 11 exceeds the distance of 10 and stops at the target.
        Assert.Equal(new Vector3(10f, 0f, 0f), Vector3.MoveTowards(Vector3.zero, new Vector3(10f, 0f, 0f), 11f));
        Assert.Equal(new Vector2(4f, 0f), Vector2.MoveTowards(Vector2.zero, new Vector2(10f, 0f), 4f));
        Assert.Equal(Vector3.one, Vector3.Lerp(Vector3.zero, Vector3.one, 1.5f));

        // The implicit conversions drop z on the way down and fill in 0 on the way back, so the 3
        // is lost.
        Vector2 flat = new Vector3(1f, 2f, 3f);
        Vector3 lifted = flat;
        Assert.Equal(new Vector3(1f, 2f, 0f), lifted);
        Assert.Throws<IndexOutOfRangeException>(() => lifted[3]);
    }
}
