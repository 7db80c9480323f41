namespace Quillora.Game;

/// <summary>Gives the image on its node the look of the level type on the board.</summary>
public sealed class LevelCanvasSpriteUpdater : Component
{
    public Sprite? normalLevelSprite;
    public Sprite? mixedLevelSprite;
    public Sprite? hardLevelSprite;
    public Sprite? dailyLevelSprite;

    public void UpdateSprite(ChapterLevelType levelType)
    {
        var sprite = levelType switch
        {
            ChapterLevelType.NORMAL => normalLevelSprite,
            ChapterLevelType.MIXED => mixedLevelSprite,
            ChapterLevelType.HARD => hardLevelSprite,
            ChapterLevelType.DAILY => dailyLevelSprite,
            _ => Node.Get<Image>().Sprite,
        };
        Node.Get<Image>().Sprite = sprite;
    }
}
