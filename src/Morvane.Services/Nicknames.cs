namespace Morvane.Services;

/// <summary>
/// What a nickname may be: 2 to 8 of the digits 0-9, the letters a-z and A-Z and Hangul syllables. The game checks a name before it
/// asks, and the back-end holds every request to the same rule, so that no look-alike letter of another script passes for a player.
/// </summary>
public static class Nicknames
{
    public const int ShortestLength = 2;
    public const int LongestLength = 8;

    public static bool HasAllowedLength(string name) => name.Length is >= ShortestLength and <= LongestLength;

    public static bool HasAllowedLetters(string name) =>
        name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is >= '가' and <= '힣');

    public static bool IsAllowed(string name) => HasAllowedLength(name) && HasAllowedLetters(name);
}
