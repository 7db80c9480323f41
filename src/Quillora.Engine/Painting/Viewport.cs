namespace Quillora.Engine;

/// <summary>How the screen is fitted into a window of so many pixels, whose y runs down.</summary>
public readonly record struct Viewport(int Width, int Height)
{
    public float Scale => Math.Min(Width / Screen.Width, Height / Screen.Height);

    internal Matrix3x2 ToPixels
    {
        get
        {
            var margin = Vector2.Round((new Vector2(Width, Height) - Screen.Size * Scale) / 2);
            return new(Scale, 0, 0, -Scale, margin.X, margin.Y + Screen.Height * Scale);
        }
    }

    public Vector2 ToWorld(Vector2 pixel) => (pixel - ToPixels.Translation) / new Vector2(Scale, -Scale);

    public Vector2 ToPixel(Vector2 world) => Vector2.Transform(world, ToPixels);
}
