/*
 * Builds, combines, inverts and takes apart 4x4 transforms, and applies them to points, directions
 * and Vector4 values. TRS is the common builder behind Translate, Rotate, Scale and SetTRS.
 * Products, inverses and the full determinant reinterpret the struct's memory as a System.Numerics
 * matrix through AsNumerics, and matrix results return through FromNumerics, so the field order is
 * part of the contract. The remaining operations work on the fields or through the indexers, where
 * the two-index form forwards to the single-index one.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using NMatrix = System.Numerics.Matrix4x4;

namespace CasualQuiz.Platform;

/// <summary>
/// A 4x4 transform matrix; mRC is row R, column C. Points are column vectors, so A * B applies B first.
/// The single-index indexer runs down the columns (index = row + column * 4).
/// Stored column after column, which is exactly how System.Numerics stores the same transform for row
/// vectors: products and inverses run there, with SIMD.
/// </summary>
public struct Matrix4x4 : IEquatable<Matrix4x4>, IFormattable
{
    /// <summary>
    /// The declaration order of these sixteen fields must stay as it is, because Unsafe.As overlays
    /// them on the System.Numerics fields: m00, m10, m20, m30 lie on M11 to M14, and the
    /// translation m03, m13, m23 lies on M41 to M43. Reordering or adding fields would silently
    /// corrupt products and inverses.
    /// </summary>
    public float m00, m10, m20, m30;
    public float m01, m11, m21, m31;
    public float m02, m12, m22, m32;
    public float m03, m13, m23, m33;

    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
    {
        m00 = column0.x; m10 = column0.y; m20 = column0.z; m30 = column0.w;
        m01 = column1.x; m11 = column1.y; m21 = column1.z; m31 = column1.w;
        m02 = column2.x; m12 = column2.y; m22 = column2.z; m32 = column2.w;
        m03 = column3.x; m13 = column3.y; m23 = column3.z; m33 = column3.w;
    }

    public static Matrix4x4 zero => default;
    public static Matrix4x4 identity => new(new Vector4(1f, 0f, 0f, 0f), new Vector4(0f, 1f, 0f, 0f),
                                            new Vector4(0f, 0f, 1f, 0f), new Vector4(0f, 0f, 0f, 1f));

    /// <summary>
    /// Row 1, column 3 becomes 1 + 3 * 4 = 13, which is m13. Keep both arguments within 0 to 3:
    /// only the combined index is checked, so row 4, column 0 reaches m01 without an exception.
    /// </summary>
    public float this[int row, int column]
    {
        readonly get => this[row + column * 4];
        set => this[row + column * 4] = value;
    }

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => m00, 1 => m10, 2 => m20, 3 => m30,
            4 => m01, 5 => m11, 6 => m21, 7 => m31,
            8 => m02, 9 => m12, 10 => m22, 11 => m32,
            12 => m03, 13 => m13, 14 => m23, 15 => m33,
            _ => throw new IndexOutOfRangeException("Invalid matrix index!"),
        };
        set
        {
            switch (index)
            {
                case 0: m00 = value; break; case 1: m10 = value; break; case 2: m20 = value; break; case 3: m30 = value; break;
                case 4: m01 = value; break; case 5: m11 = value; break; case 6: m21 = value; break; case 7: m31 = value; break;
                case 8: m02 = value; break; case 9: m12 = value; break; case 10: m22 = value; break; case 11: m32 = value; break;
                case 12: m03 = value; break; case 13: m13 = value; break; case 14: m23 = value; break; case 15: m33 = value; break;
                default: throw new IndexOutOfRangeException("Invalid matrix index!");
            }
        }
    }

    public readonly Vector4 GetColumn(int index) => new(this[0, index], this[1, index], this[2, index], this[3, index]);
    public readonly Vector4 GetRow(int index) => new(this[index, 0], this[index, 1], this[index, 2], this[index, 3]);
    public readonly Vector3 GetPosition() => new(m03, m13, m23);

    public void SetColumn(int index, Vector4 column)
    {
        for (int row = 0; row < 4; row++) this[row, index] = column[row];
    }

    public void SetRow(int index, Vector4 row)
    {
        for (int column = 0; column < 4; column++) this[index, column] = row[column];
    }

    /// <summary>Translation, then rotation, then scale as seen from the point: T * R * S.</summary>
    public static Matrix4x4 TRS(Vector3 pos, Quaternion q, Vector3 s)
    {
        // Rotating each scaled unit axis gives the columns of R * S directly, with no matrix
        // product. With no rotation and scale (2, 3, 4) the columns are (2, 0, 0), (0, 3, 0) and
        // (0, 0, 4).
        Vector3 xAxis = q * new Vector3(s.x, 0f, 0f);
        Vector3 yAxis = q * new Vector3(0f, s.y, 0f);
        Vector3 zAxis = q * new Vector3(0f, 0f, s.z);
        // The axes get w = 0 and the position w = 1, which leaves the bottom row as 0, 0, 0, 1,
        // the affine form MultiplyPoint3x4 assumes.
        return new Matrix4x4(new Vector4(xAxis.x, xAxis.y, xAxis.z, 0f), new Vector4(yAxis.x, yAxis.y, yAxis.z, 0f),
                             new Vector4(zAxis.x, zAxis.y, zAxis.z, 0f), new Vector4(pos.x, pos.y, pos.z, 1f));
    }

    public void SetTRS(Vector3 pos, Quaternion q, Vector3 s) => this = TRS(pos, q, s);

    public static Matrix4x4 Translate(Vector3 vector) => TRS(vector, Quaternion.identity, Vector3.one);
    public static Matrix4x4 Rotate(Quaternion q) => TRS(Vector3.zero, q, Vector3.one);
    public static Matrix4x4 Scale(Vector3 vector) => TRS(Vector3.zero, Quaternion.identity, vector);

    /// <summary>
    /// Uses the tolerant ==, so a matrix with slight rounding drift still counts as identity.
    /// </summary>
    public readonly bool isIdentity => this == identity;

    public readonly float determinant
    {
        get
        {
            // A readonly member cannot hand out this as a writable ref, so a local copy is
            // reinterpreted. Seen as row vectors the matrix is transposed, which leaves its
            // determinant unchanged.
            var m = this;
            return AsNumerics(ref m).GetDeterminant();
        }
    }

    public readonly Matrix4x4 transpose
    {
        get
        {
            Matrix4x4 result = default;
            for (int row = 0; row < 4; row++)
                for (int column = 0; column < 4; column++)
                    result[column, row] = this[row, column];
            return result;
        }
    }

    /// <summary>The rotation part, with any scale divided out.</summary>
    public readonly Quaternion rotation
        => Quaternion.FromBasis(((Vector3)GetColumn(0)).normalized, ((Vector3)GetColumn(1)).normalized, ((Vector3)GetColumn(2)).normalized);

    /// <summary>The length of each axis column; a mirrored matrix reports a negative x.</summary>
    public readonly Vector3 lossyScale
    {
        get
        {
            Vector3 scale = new(((Vector3)GetColumn(0)).magnitude, ((Vector3)GetColumn(1)).magnitude, ((Vector3)GetColumn(2)).magnitude);
            // Lengths are never negative, so mirroring shows only in the sign of the determinant.
            // Which axis was flipped cannot be recovered, so x takes the sign: a scale of (1, -2,
            // 3) reads back as (-1, 2, 3), and two flipped axes cancel out and read as positive.
            if (Determinant3x3() < 0f) scale.x = -scale.x;
            return scale;
        }
    }

    /// <summary>
    /// Covers only the upper-left 3x3 block, the rotation and scale, so neither the translation nor
    /// the bottom row affects the mirroring test.
    /// </summary>
    private readonly float Determinant3x3()
        => m00 * (m11 * m22 - m12 * m21) - m01 * (m10 * m22 - m12 * m20) + m02 * (m10 * m21 - m11 * m20);

    /// <summary>The inverse of any invertible matrix; the zero matrix when it has none.</summary>
    public readonly Matrix4x4 inverse => Inverse(this);

    public static Matrix4x4 Inverse(Matrix4x4 m)
    {
        // Invert returns false for a singular matrix; the NaN test also turns a result spoiled by
        // NaN into zero. No operand swap is needed as in a product, since the inverse of a
        // transpose is the transpose of the inverse. The ref points at the by-value parameter, so
        // the caller's matrix is untouched.
        if (!NMatrix.Invert(AsNumerics(ref m), out var inverse) || float.IsNaN(inverse.M11)) return zero;
        return FromNumerics(inverse);
    }

    /// <summary>The same transform as System.Numerics sees it (row vectors: its product order is reversed).</summary>
    private static ref NMatrix AsNumerics(ref Matrix4x4 m) => ref Unsafe.As<Matrix4x4, NMatrix>(ref m);

    /// <summary>
    /// Reinterprets the parameter's own copy and returns it by value, so no reference to the local
    /// escapes.
    /// </summary>
    private static Matrix4x4 FromNumerics(NMatrix m) => Unsafe.As<NMatrix, Matrix4x4>(ref m);

    public static float Determinant(Matrix4x4 m) => m.determinant;
    public static Matrix4x4 Transpose(Matrix4x4 m) => m.transpose;

    /// <summary>Transforms a point, dividing by w for projective matrices.</summary>
    public readonly Vector3 MultiplyPoint(Vector3 point)
    {
        Vector3 p = MultiplyPoint3x4(point);
        // The bottom row times (point, 1). For an affine matrix this is 1, and the result matches
        // MultiplyPoint3x4.
        float w = m30 * point.x + m31 * point.y + m32 * point.z + m33;
        // With w at zero the undivided point is returned, which avoids infinite or NaN
        // coordinates.
        return w == 0f ? p : p / w;
    }

    /// <summary>Transforms a point by an affine matrix (the bottom row is ignored).</summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 point) => MultiplyVector(point) + GetPosition();

    /// <summary>Transforms a direction: rotation and scale only, no translation.</summary>
    public readonly Vector3 MultiplyVector(Vector3 vector) => new(
        m00 * vector.x + m01 * vector.y + m02 * vector.z,
        m10 * vector.x + m11 * vector.y + m12 * vector.z,
        m20 * vector.x + m21 * vector.y + m22 * vector.z);

    /// <summary>
    /// The operands are swapped on purpose: each is seen as its transpose, and the transpose of A *
    /// B is the transpose of B times the transpose of A. In the written order, rhs would no longer
    /// be applied first.
    /// </summary>
    public static Matrix4x4 operator *(Matrix4x4 lhs, Matrix4x4 rhs) => FromNumerics(AsNumerics(ref rhs) * AsNumerics(ref lhs));

    /// <summary>
    /// Takes the vector's own w and returns the resulting w without dividing by it, unlike
    /// MultiplyPoint. A w of 0 therefore ignores the translation column, and a w of 1 adds it once.
    /// </summary>
    public static Vector4 operator *(Matrix4x4 lhs, Vector4 vector)
        => new(Vector4.Dot(lhs.GetRow(0), vector), Vector4.Dot(lhs.GetRow(1), vector),
               Vector4.Dot(lhs.GetRow(2), vector), Vector4.Dot(lhs.GetRow(3), vector));

    /// <summary>True when every column matches within the vector tolerance.</summary>
    public static bool operator ==(Matrix4x4 lhs, Matrix4x4 rhs)
        => lhs.GetColumn(0) == rhs.GetColumn(0) && lhs.GetColumn(1) == rhs.GetColumn(1)
        && lhs.GetColumn(2) == rhs.GetColumn(2) && lhs.GetColumn(3) == rhs.GetColumn(3);
    public static bool operator !=(Matrix4x4 lhs, Matrix4x4 rhs) => !(lhs == rhs);

    /// <summary>
    /// Compares through Vector4.Equals, not the tolerant ==. GetHashCode uses the same four
    /// columns, so change the two together: matrices that are equal here must hash alike.
    /// </summary>
    public readonly bool Equals(Matrix4x4 other)
        => GetColumn(0).Equals(other.GetColumn(0)) && GetColumn(1).Equals(other.GetColumn(1))
        && GetColumn(2).Equals(other.GetColumn(2)) && GetColumn(3).Equals(other.GetColumn(3));
    public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && Equals(other);
    public override readonly int GetHashCode()
        => GetColumn(0).GetHashCode() ^ (GetColumn(1).GetHashCode() << 2) ^ (GetColumn(2).GetHashCode() >> 2) ^ (GetColumn(3).GetHashCode() >> 1);

    public override readonly string ToString() => ToString(null, null);
    public readonly string ToString(string? format) => ToString(format, null);
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        if (string.IsNullOrEmpty(format)) format = "F5";
        IFormatProvider provider = formatProvider ?? CultureInfo.InvariantCulture;
        // A lambda inside a struct cannot capture this, so the rows read from a local copy.
        Matrix4x4 m = this;
        // Lazy: nothing is formatted until the string.Join below walks the rows. The text is four
        // lines of tab-separated values, with a line break after the last one too.
        var rows = Enumerable.Range(0, 4).Select(row => string.Join("\t",
            Enumerable.Range(0, 4).Select(column => m[row, column].ToString(format, provider))));
        return string.Join("\n", rows) + "\n";
    }
}
