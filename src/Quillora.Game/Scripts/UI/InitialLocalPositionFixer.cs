namespace Quillora.Game;

/// <summary>Puts its object back where and as large as it was when first enabled, at every later enable.</summary>
public class InitialLocalPositionFixer : Component
{
    public Vector2 initialLocalPosition;
    public Vector2 localScale;
    public bool hasInit;

    protected override void OnEnable()
    {
        if (!hasInit)
        {
            (initialLocalPosition, localScale, hasInit) = (Node.LocalPosition, Node.Scale, true);
            return;
        }
        Node.LocalPosition = initialLocalPosition;
        Node.Scale = localScale;
    }
}
