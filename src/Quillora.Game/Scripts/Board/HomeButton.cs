namespace Quillora.Game;

/// <summary>Marks the home button of a screen.</summary>
public sealed class HomeButton : Component;
