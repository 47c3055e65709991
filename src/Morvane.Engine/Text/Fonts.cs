/*
 * Maps a character to a face in three steps: the preferred families in order, then whatever the
 * system offers for it, then the fallbacks in For. Each answer is kept in ByCharacter, and faces
 * are shared by family name through ByFamily, so equal families give the same object and callers
 * can compare faces by reference.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Morvane.Engine;

/// <summary>Finds, among the system's fonts, a bold face for each character. Faces never change, so all games share them.</summary>
public static class Fonts
{
    private static readonly string[] Families =
    [
        "Noto Sans", "Segoe UI", "Helvetica Neue",
        "Noto Sans Thai", "Leelawadee UI", "Thonburi",
        "Noto Sans CJK KR", "Malgun Gothic", "Apple SD Gothic Neo",
    ];

    private static readonly (string Script, int Sample)[] Scripts = [("Latin", 'A'), ("Vietnamese", 'ệ'), ("Thai", 'ก'), ("Korean", '한')];

    /// <summary>
    /// A family is opened only when a search gets as far as it.
    /// </summary>
    private static readonly Lazy<FontFace?>[] Preferred = [.. Families.Select(family => new Lazy<FontFace?>(() => OpenFamily(family)))];
    private static readonly ConcurrentDictionary<string, FontFace> ByFamily = new();
    /// <summary>
    /// A null is remembered too, so a character without a font is searched for once.
    /// </summary>
    private static readonly ConcurrentDictionary<int, FontFace?> ByCharacter = new();

    /// <summary>The scripts of the game's languages for which this system has no font.</summary>
    public static IEnumerable<string> MissingScripts() =>
        Scripts.Where(script => Covering(script.Sample) is null).Select(script => script.Script);

    internal static FontFace For(int character) => Covering(character) ?? Covering('A') ?? FaceOf(SKTypeface.Default);

    private static FontFace? Covering(int character) => ByCharacter.GetOrAdd(character, Search);

    private static FontFace? Search(int character)
    {
        if (Preferred.Select(face => face.Value).FirstOrDefault(face => face?.Has(character) == true) is { } preferred)
            return preferred;

        return SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, character) is { } other ? FaceOf(other) : null;
    }

    /// <summary>
    /// The system may answer with a substitute family, so the name is checked.
    /// </summary>
    private static FontFace? OpenFamily(string family) =>
        SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold) is { } typeface && typeface.FamilyName == family
            ? FaceOf(typeface)
            : null;

    /// <summary>
    /// Racing threads may both build a face, but all receive the one that was stored.
    /// </summary>
    private static FontFace FaceOf(SKTypeface typeface) => ByFamily.GetOrAdd(typeface.FamilyName, _ => new FontFace(typeface));
}
