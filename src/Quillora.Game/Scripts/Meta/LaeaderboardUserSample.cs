using System.Globalization;
using System.Text;

namespace Quillora.Game;

/// <summary>One row of a leaderboard: rank with its badge, avatar, name, stars and score.</summary>
public sealed class LaeaderboardUserSample : Component
{
    /// <summary>The longest name the game gives a player; longer names from the server are cut to it.</summary>
    const int LongestName = 14;

    /// <summary>The significant digits of each shorter form a number takes, tried in turn until it fits its field.</summary>
    static readonly int[] ShortenedDigits = [7, 4, 3, 2, 1];

    static readonly string[] ScoreUnits = ["", "K", "M", "B", "T", "Qa", "Qi"];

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
        ShowNumber(pointText, userData.score);
        ShowNumber(starText, userData.subScore);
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

    /// <summary>
    /// Another player's name as it can be drawn: without control characters, line breaks and the marks that
    /// turn the direction of the text around it, and cut to the longest name the game gives.
    /// </summary>
    public static string ShownName(string name)
    {
        var drawable = string.Concat(name.EnumerateRunes().Where(rune => !IsHidden(rune)));
        var letters = StringInfo.ParseCombiningCharacters(drawable);
        return letters.Length <= LongestName ? drawable : drawable[..letters[LongestName - 1]] + "…";
    }

    static bool IsHidden(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
        || rune.Value is 0x061C or 0x200E or 0x200F or >= 0x202A and <= 0x202E or >= 0x2066 and <= 0x2069;

    /// <summary>
    /// Other players' numbers are outside input: anything but a whole number shows as 0. A number too long for
    /// its field is shortened, with a unit, to the most digits that fit; the last form is shown in any case.
    /// </summary>
    static void ShowNumber(Label label, string text)
    {
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            number = 0;
        label.Text = number.ToString(CultureInfo.InvariantCulture);
        foreach (var digits in ShortenedDigits)
        {
            if (!label.Overflows)
                return;
            label.Text = Shortened(number, digits);
        }
    }

    /// <summary>The number with the smallest unit that leaves at most <paramref name="digits"/> whole digits, cut toward zero to that many digits in all.</summary>
    public static string Shortened(long number, int digits)
    {
        var limit = (decimal)Math.Pow(10, digits);
        var (value, unit) = ((decimal)number, 0);
        while (Math.Abs(value) >= limit && unit < ScoreUnits.Length - 1)
        {
            value /= 1000;
            unit++;
        }
        var whole = Math.Abs(Math.Truncate(value)).ToString(CultureInfo.InvariantCulture).Length;
        var scale = (decimal)Math.Pow(10, unit == 0 ? 0 : Math.Max(0, digits - whole));
        return (Math.Truncate(value * scale) / scale).ToString("0.######", CultureInfo.InvariantCulture) + ScoreUnits[unit];
    }
}
