namespace Quillora.Game;

/// <summary>Marks the template of a flying star.</summary>
public sealed class StarSample : Component;
