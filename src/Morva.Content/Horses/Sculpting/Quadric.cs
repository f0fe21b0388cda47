/*
 * Keeps a weighted sum of squared plane distances as the ten distinct coefficients of a symmetric
 * quadratic form, so a sum of many planes is no larger than one. Plane and Point build the terms,
 * + gathers them, and Error evaluates the sum at a point. Minimum and MinimumOnMiddle solve for
 * the point where its gradient is zero.
 */
namespace Morva.Content.Horses;

/// <summary>The summed squared distances of a point from a set of planes.</summary>
internal readonly record struct Quadric(
    double Xx, double Xy, double Xz, double Yy, double Yz, double Zz, double X, double Y, double Z, double One)
{
    /// <summary>
    /// The normal must have length 1 for the error to be a squared distance; otherwise it is scaled
    /// by the length squared.
    /// </summary>
    public static Quadric Plane(Vector3 normal, Vector3 through, double weight)
    {
        (double x, double y, double z) = (normal.X, normal.Y, normal.Z);
        // For the plane x = 3, d is -3, so X is -3 and One is 9. Error at x = 5 is then 5 * (5 -
        // 6) + 9 = 4, the square of the distance 2.
        double d = -(x * through.X + y * through.Y + z * through.Z);
        return new Quadric(
            weight * x * x, weight * x * y, weight * x * z, weight * y * y, weight * y * z, weight * z * z,
            weight * x * d, weight * y * d, weight * z * d, weight * d * d);
    }

    /// <summary>
    /// Three planes square to each other add up to the weighted squared distance from the point
    /// itself.
    /// </summary>
    public static Quadric Point(Vector3 point, double weight) =>
        Plane(Vector3.UnitX, point, weight) + Plane(Vector3.UnitY, point, weight) + Plane(Vector3.UnitZ, point, weight);

    public static Quadric operator +(in Quadric a, in Quadric b) => new(
        a.Xx + b.Xx, a.Xy + b.Xy, a.Xz + b.Xz, a.Yy + b.Yy, a.Yz + b.Yz, a.Zz + b.Zz,
        a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.One + b.One);

    public double Error(Vector3 p) =>
        p.X * (Xx * p.X + 2 * (Xy * p.Y + Xz * p.Z + X)) + p.Y * (Yy * p.Y + 2 * (Yz * p.Z + Y)) + p.Z * (Zz * p.Z + 2 * Z) + One;

    /// <summary>The point of least error.</summary>
    public Vector3 Minimum()
    {
        // These six values are the cofactors of the symmetric 3 by 3 matrix, which make its
        // inverse once divided by the determinant.
        double a = Yy * Zz - Yz * Yz;
        double b = Xz * Yz - Xy * Zz;
        double c = Xy * Yz - Xz * Yy;
        double d = Xx * Zz - Xz * Xz;
        double e = Xy * Xz - Xx * Yz;
        double f = Xx * Yy - Xy * Xy;
        // The minus comes from moving X, Y and Z to the other side of the equation. The
        // determinant is 0 if, say, all planes are parallel, and the division then gives no finite
        // scale.
        double scale = -1 / (Xx * a + Xy * b + Xz * c);
        return new Vector3(
            (float)((a * X + b * Y + c * Z) * scale),
            (float)((b * X + d * Y + e * Z) * scale),
            (float)((c * X + e * Y + f * Z) * scale));
    }

    /// <summary>The point of least error on the plane x = 0.</summary>
    public Vector3 MinimumOnMiddle()
    {
        // With x held at 0 only the y and z equations remain, so just their 2 by 2 determinant
        // must differ from 0.
        double scale = -1 / (Yy * Zz - Yz * Yz);
        return new Vector3(0, (float)((Zz * Y - Yz * Z) * scale), (float)((Yy * Z - Yz * Y) * scale));
    }
}
