/*
 * Holds a country as plain text, empty until something sets it.
 */
namespace Quillora.Game;

public sealed class LeaderboardCountry
{
    public string country = "";
}
