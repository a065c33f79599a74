namespace Deepcrust.Game.Services;

/// <summary>
/// The ids the game services know the achievements and leaderboards by: the project's prefix of 14
/// characters (a setting of the build) and a suffix of two characters, the id's number in base 36.
/// Numbers 0..12 are the diggers' achievements, 13..107 the minerals', 108 the boss's, 109..111 the
/// leaderboards; a number, once given, is never given to anything else.
/// </summary>
public static class GameServicesIds
{
    public const string PROJECT_PREFIX = "deepcrust.game";

    public const int FIRST_MINERAL = 13, BOSS = 108, FIRST_LEADERBOARD = 109;

    private const string DIGITS = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    public static string idFor(int number) => PROJECT_PREFIX + DIGITS[number / DIGITS.Length] + DIGITS[number % DIGITS.Length];
}
