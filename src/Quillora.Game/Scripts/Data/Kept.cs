using System.Globalization;

namespace Quillora.Game;

/// <summary>
/// The log's account of what the player is shown as theirs: each level result and each change of the coins,
/// with what the frame saves alongside it. Read against the save that a killed game leaves, it tells whether
/// anything shown was lost or paid twice.
/// </summary>
public static class Kept
{
    public const string Mark = "Kept: ";

    /// <summary>A change of the coins, made in this frame.</summary>
    public static void Coins(string what) => Log.Info(string.Create(CultureInfo.InvariantCulture, $"{Mark}{what}; coins {PlayerPrefsHelper.Coin}"));

    /// <summary>A level's whole result, recorded in this frame.</summary>
    public static void Level(int level, int stars) => Log.Info(string.Create(CultureInfo.InvariantCulture,
        $"{Mark}level {level} solved with {stars} stars; stars {PlayerPrefsHelper.Star}, point {PlayerPrefsHelper.Point}; coins {PlayerPrefsHelper.Coin}"));
}
