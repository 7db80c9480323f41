namespace Quillora.Game;

/// <summary>The words a hard level offers for one blank.</summary>
public sealed class QuestionAnswerGroup
{
    public List<string> questionAnswers = [];
}
