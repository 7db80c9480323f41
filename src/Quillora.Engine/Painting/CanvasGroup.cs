namespace Quillora.Engine;

/// <summary>Fades a node and all below it together.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => Looks.Set(ref field, value); } = 1;

    /// <summary>While false, taps on the group reach no handler, neither in it nor under it.</summary>
    public bool Interactable { get; set; } = true;
}
