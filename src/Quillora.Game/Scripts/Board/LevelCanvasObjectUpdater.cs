namespace Quillora.Game;

/// <summary>Shows the objects that belong to the level type on the board and hides the others.</summary>
public sealed class LevelCanvasObjectUpdater : Component
{
    public List<ObjectForLevelType> objectForLevelTypes = [];

    public void UpdateObjects(ChapterLevelType levelType)
    {
        foreach (var entry in objectForLevelTypes)
            if (entry.gameObject is not null)
                entry.gameObject.Active = entry.levelType == levelType;
    }
}
