namespace Quillora.Game;

/// <summary>The row of up to three stars that a solved level earned.</summary>
public sealed class StarGroup : Component
{
    public List<Node> stars = [];

    public int StarCount => stars.Count(star => star.ActiveInHierarchy);

    public void SetStar(int count)
    {
        for (var i = 0; i < stars.Count; i++)
            stars[i].Active = i < count;
    }

    /// <summary>The star at <paramref name="index"/>; past the row's end, its last star.</summary>
    public Node GetStar(int index) => stars[Math.Min(index, stars.Count - 1)];
}
