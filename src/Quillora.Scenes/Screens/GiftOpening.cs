namespace Quillora.Scenes;

/// <summary>What a gift bursts into wherever one is opened: a shower of sparks, and coins that spill out and settle.</summary>
static class GiftOpening
{
    const float SparksSide = 360;

    /// <summary>Sparks, stars and confetti thrown up out of a square around the gift, falling back as they spread.</summary>
    public static Node Sparks(string name, int count) =>
        new Node(name).Sized(SparksSide, SparksSide).With(new Particles
        {
            Sprites = [Art.Sparkle, Art.Star, Art.Confetti],
            Burst = count,
            Lifetime = 1.1f,
            Size = 56,
            Speed = 900,
            Gravity = 900,
            Spin = 360,
        });

    /// <summary>
    /// The coins that spill from the opened gift and settle at their <paramref name="landings"/> (offset, size
    /// and tilt), over a shadow <paramref name="shadowY"/> below the gift.
    /// </summary>
    public static Node CoinSpill(IEnumerable<(float X, float Y, float Scale, float Rotation)> landings, float coinSize,
        Vector2 shadowSize, float shadowY, out DailyRewardCoinAnimation spill)
    {
        var ends = landings.Select((landing, i) =>
        {
            var end = new Node("Landing" + i).At(landing.X, landing.Y);
            (end.Scale, end.Rotation) = (new(landing.Scale), landing.Rotation);
            return end;
        }).ToList();
        var coins = ends.Select((_, i) => Kit.Picture(Art.Coin, coinSize).Named("Coin" + i).Hidden()).ToList();
        var shadow = Kit.Picture(Art.Shadow, shadowSize).Named("Shadow").At(0, shadowY).Hidden();
        spill = new DailyRewardCoinAnimation { coins = coins, coinEndReference = ends, shadow = shadow };
        return new Node("CoinSpill", [shadow, .. ends, .. coins]).With(spill);
    }
}
