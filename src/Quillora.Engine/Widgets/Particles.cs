/*
 * Throws, ages and paints short-lived sprites. Emit adds particles with a random start, velocity,
 * scale and spin; Advance, run each frame and by Simulate, ages them, drops the expired and asks
 * for a redraw. No position is stored: PlaceOf works it out from a particle's age, so Reach and
 * Draw agree on where it is.
 */
using SkiaSharp;

namespace Quillora.Engine;

/// <summary>Throws small sprites from within its node's rectangle: a burst on <see cref="Play"/>, or a steady trickle.</summary>
public sealed class Particles : Graphic
{
    List<Particle> live = [];
    /// <summary>
    /// Part of a particle still due from PerSecond, carried from frame to frame: at 10 a second and
    /// frames of 0.016 s each adds 0.16, so the first appears on the seventh frame.
    /// </summary>
    float owed;

    public required Sprite[] Sprites { get; init; }
    public int Burst { get; init; }
    public float PerSecond { get; init; }
    public float Lifetime { get; init; } = 1;
    public float Size { get; init; } = 48;
    public float Speed { get; init; }

    /// <summary>Degrees to either side of straight up.</summary>
    public float Spread { get; init; } = 180;
    public float Gravity { get; init; }

    /// <summary>The most degrees a particle turns in a second.</summary>
    public float Spin { get; init; }

    public bool IsPlaying => live.Count > 0;

    public void Play()
    {
        for (var i = 0; i < Burst; i++)
            Emit();
    }

    /// <summary>Starts afresh and runs ahead by so many seconds.</summary>
    public void Simulate(float seconds)
    {
        live.Clear();
        Play();
        for (var done = 0f; done < seconds; done += Time.FixedDelta)
            Advance(Time.FixedDelta);
    }

    protected override void OnFrame() => Advance(Time.Delta);
    protected override void OnDisable() => live.Clear();
    /// <summary>
    /// Assigns a new list instead of clearing, because clearing would also empty a list shared with
    /// the component copied from.
    /// </summary>
    protected internal override void OnCopied() => live = [];

    internal override Rect Reach(Rect bounds)
    {
        Rect reach = default;
        // Growing by the whole Size leaves room for rotation: the corner of a turned square lies
        // about 0.71 of Size from its centre.
        foreach (var particle in live)
            reach = reach.Union(new Rect(PlaceOf(particle), PlaceOf(particle)).Grown(Size));
        return reach;
    }

    internal override void Draw(Brush brush, SKRect area, Color color)
    {
        foreach (var particle in live)
        {
            var place = PlaceOf(particle);
            var life = particle.Age / Lifetime;
            brush.Canvas.Save();
            // Node space has y pointing up and the canvas has it pointing down, hence the minus.
            brush.Canvas.Translate(place.X, -place.Y);
            brush.Canvas.RotateDegrees(particle.Spin * particle.Age);
            // Pops in from 30% to full scale over the first 14% of life, as 0.3 + 0.14 * 5 = 1.
            brush.Canvas.Scale(particle.Scale * Math.Min(1, 0.3f + life * 5));
            // Stays at full opacity for two thirds of its life, then fades: at 5/6 of it, (1 -
            // 5/6) * 3 gives half.
            particle.Sprite.Draw(brush, SKRect.Create(-Size / 2, -Size / 2, Size, Size), color.WithAlpha(color.A * Math.Min(1, (1 - life) * 3)));
            brush.Canvas.Restore();
        }
    }

    Vector2 PlaceOf(Particle particle) =>
        particle.Origin + particle.Velocity * particle.Age - new Vector2(0, Gravity * particle.Age * particle.Age / 2);

    void Advance(float seconds)
    {
        for (owed += PerSecond * seconds; owed >= 1; owed--)
            Emit();
        if (live.Count == 0)
            return;
        foreach (var particle in live)
            particle.Age += seconds;
        // The redraw below also follows when this empties the list, so the last particle is wiped
        // from view.
        live.RemoveAll(particle => particle.Age >= Lifetime);
        Invalidate();
    }

    void Emit()
    {
        // Zero degrees is straight up, so sine gives x and cosine gives y.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Rng.Range(-Spread, Spread)));
        live.Add(new Particle(
            Sprites[Rng.Range(0, Sprites.Length)],
            Node.Bounds.Center + Rng.InUnitDisc() * Node.Size / 2, new Vector2(sin, cos) * Speed * Rng.Range(0.4f, 1),
            Rng.Range(0.6f, 1), Rng.Range(-Spin, Spin)));
    }

    sealed record Particle(Sprite Sprite, Vector2 Origin, Vector2 Velocity, float Scale, float Spin)
    {
        public float Age { get; set; }
    }
}
