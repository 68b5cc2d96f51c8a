namespace Cinderkeep;

/// <summary>Arithmetic that stops at the ends of the int range, where "endless" amounts would otherwise wrap round.</summary>
public static class Saturating
{
    public static int Add(int a, int b) => int.CreateSaturating((long)a + b);

    public static int Floor(double value) => int.CreateSaturating(Math.Floor(value));
}
