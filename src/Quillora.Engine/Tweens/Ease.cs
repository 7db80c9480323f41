namespace Quillora.Engine;

/// <summary>Maps the share of a tween's time that has passed to the share of its way.</summary>
public delegate float Easing(float time);

public static class Ease
{
    public static float Linear(float time) => time;
    public static float OutQuad(float time) => time * (2 - time);
    public static float OutSine(float time) => MathF.Sin(time * MathF.PI / 2);
    public static float InOutSine(float time) => (1 - MathF.Cos(time * MathF.PI)) / 2;
}
