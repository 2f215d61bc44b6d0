/*
 * Solves a right triangle for one side, with the angle lying between the adjacent side and the
 * hypotenuse. The public methods differ only in the ratio used, and the private helpers convert
 * degrees to radians for MathF.
 */
namespace PLENK.Utils;

/// <summary>The sides of a right triangle from one side and an angle in degrees.</summary>
public static class Trigonometry
{
    public static float OppositeFromAngleAndAdjacent(float angle, float adjacent) => Tan(angle) * adjacent;

    public static float OppositeFromAngleAndHypotenuse(float angle, float hypotenuse) => Sin(angle) * hypotenuse;

    public static float AdjacentFromAngleAndHypotenuse(float angle, float hypotenuse) => Cos(angle) * hypotenuse;

    public static float AdjacentFromAngleAndOpposite(float angle, float opposite) => opposite / Tan(angle);

    /// <summary>
    /// With 30 degrees and an opposite side of 5 this gives 5 / 0.5 = 10. At 0 degrees the float
    /// division yields infinity or NaN instead of throwing.
    /// </summary>
    public static float HypotenuseFromAngleAndOpposite(float angle, float opposite) => opposite / Sin(angle);

    public static float HypotenuseFromAngleAndAdjacent(float angle, float adjacent) => adjacent / Cos(angle);

    private static float Sin(float degrees) => MathF.Sin(degrees * Maths.DegreesToRadians);

    private static float Cos(float degrees) => MathF.Cos(degrees * Maths.DegreesToRadians);

    private static float Tan(float degrees) => MathF.Tan(degrees * Maths.DegreesToRadians);
}
