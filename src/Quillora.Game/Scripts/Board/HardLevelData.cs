namespace Quillora.Game;

/// <summary>The candidate words of a hard level, one group per blank in sentence order.</summary>
public sealed class HardLevelData
{
    public List<QuestionAnswerGroup> answerGroups = [];
}
