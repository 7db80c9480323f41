namespace Quillora.Engine;

/// <summary>Cuts everything below its node off at the node's edges, for the eye and for the pointer.</summary>
public sealed class Clip : Component;
