namespace Quillora.Game;

/// <summary>Marks an animated object in a scene; it has no behaviour.</summary>
public class UIAnimationExtensions : Component;
