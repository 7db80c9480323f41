namespace Quillora.Engine;

/// <summary>The stage's only source of chance, so that a seeded run repeats itself.</summary>
public static class Rng
{
    /// <summary>A non-negative integer.</summary>
    public static int Next() => Source.Next();

    /// <summary>From <paramref name="min"/> to just below <paramref name="max"/>; min when there is nothing between.</summary>
    public static int Range(int min, int max) => max > min ? Source.Next(min, max) : min;

    public static float Range(float min, float max) => float.Lerp(min, max, Source.NextSingle());

    public static Vector2 InUnitDisc()
    {
        var (sin, cos) = MathF.SinCos(Range(0, MathF.Tau));
        return new Vector2(cos, sin) * MathF.Sqrt(Source.NextSingle());
    }

    static Random Source => Stage.Current.Host.Random;
}
