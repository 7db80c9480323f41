using System.Globalization;

namespace Quillora.Game;

/// <summary>One row of a leaderboard: rank with its badge, avatar, name, stars and score.</summary>
public sealed class LaeaderboardUserSample : Component
{
    /// <summary>The longest name the game gives a player; longer names from the server are cut to it.</summary>
    const int LongestName = 14;

    /// <summary>Scores below this show in full; larger ones are shortened with a unit.</summary>
    const long FullScoreLimit = 10_000_000;

    static readonly string[] ScoreUnits = ["", "K", "M", "B", "T"];

    public Label rankText = null!;
    public Label usernameText = null!;
    public Label pointText = null!;
    public Label starText = null!;
    public List<Node> rankbadges = [];
    public Image? flagImage;
    public Image avatar = null!;

    /// <summary>Fills the row. A rank of 0 or less is a player who has no place on the board yet.</summary>
    public void Init(LeaderboardRecord userData)
    {
        rankText.Text = userData.rank > 0 ? userData.rank.ToString(CultureInfo.InvariantCulture) : "–";
        usernameText.Text = ShownName(userData.username);
        pointText.Text = ShownNumber(userData.score);
        starText.Text = ShownNumber(userData.subScore);
        rankbadges.SetActiveAll(false);
        if (userData.rank >= 1 && userData.rank <= rankbadges.Count)
            rankbadges[userData.rank - 1].Active = true;
        SetIcon(int.TryParse(userData.meta?.avatarIndex, NumberStyles.None, CultureInfo.InvariantCulture, out var index) ? index : 0);
    }

    /// <summary>An avatar number the game does not have shows the first avatar.</summary>
    public void SetIcon(int index)
    {
        var avatars = AvatarSelectionPopup.Instance.avatars;
        if (avatars.Count > 0)
            avatar.Sprite = AvatarSelectionPopup.Instance.GetAvatarImage(index >= 0 && index < avatars.Count ? index : 0);
    }

    static string ShownName(string name)
    {
        var letters = StringInfo.ParseCombiningCharacters(name);
        return letters.Length <= LongestName ? name : name[..letters[LongestName - 1]] + "…";
    }

    /// <summary>Other players' numbers are outside input: anything but a whole number shows as 0.</summary>
    static string ShownNumber(string text)
    {
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            return "0";
        var unit = 0;
        while ((number >= FullScoreLimit || number <= -FullScoreLimit) && unit < ScoreUnits.Length - 1)
        {
            number /= 1000;
            unit++;
        }
        return number.ToString(CultureInfo.InvariantCulture) + ScoreUnits[unit];
    }
}
