/*
 * Samples the curve at equal steps of t and sums the distances between samples, so that At can
 * turn a share of the whole length into a place between two samples. It needs at least one point.
 */
namespace Quillora.Engine;

/// <summary>A smooth curve through points, travelled at an even speed.</summary>
sealed class CatmullRomPath
{
    const int Resolution = 10;

    readonly List<Vector2> samples = [];
    readonly List<float> distances = [0];

    public CatmullRomPath(Vector2[] points)
    {
        Vector2 Point(int index) => points[Math.Clamp(index, 0, points.Length - 1)];

        for (var i = 0; i < points.Length - 1; i++)
            for (var step = 0; step < Resolution; step++)
                samples.Add(Curve(Point(i - 1), Point(i), Point(i + 1), Point(i + 2), (float)step / Resolution));
        // The steps end short of t = 1, so the last point is added here.
        samples.Add(points[^1]);
        for (var i = 1; i < samples.Count; i++)
            distances.Add(distances[^1] + Vector2.Distance(samples[i - 1], samples[i]));
    }

    public Vector2 At(float progress)
    {
        var distance = Math.Max(0, progress) * distances[^1];
        // The strict comparison skips the leading 0 and repeated points, so next - 1 exists and
        // the division below is never by zero.
        var next = distances.FindIndex(reached => reached > distance);
        return next < 0
            ? samples[^1]
            : Vector2.Lerp(samples[next - 1], samples[next], (distance - distances[next - 1]) / (distances[next] - distances[next - 1]));
    }

    static Vector2 Curve(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t) =>
        b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
}
