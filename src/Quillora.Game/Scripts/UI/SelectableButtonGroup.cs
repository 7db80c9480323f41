namespace Quillora.Game;

/// <summary>Marks a group of selectable buttons in a scene; it has no behaviour.</summary>
public class SelectableButtonGroup : Component;
