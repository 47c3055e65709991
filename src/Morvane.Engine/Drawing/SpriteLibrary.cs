/*
 * Turns a package's art index into sprites held in memory and answers lookups by name. Of builds a
 * folder's library on first request; its constructor passes each index entry to Read, which opens
 * no picture. Afterwards the dictionary is only read, so games can share it.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace Morvane.Engine;

/// <summary>The sprites of one package. Only names in its index resolve, so a name from outside never becomes a path.</summary>
public sealed class SpriteLibrary
{
    // Sprites never change, so games in one process share them.
    private static readonly ConcurrentDictionary<string, SpriteLibrary> ByPackage = new();

    private readonly Dictionary<string, Sprite> mSprites = [];

    private SpriteLibrary(string artFolder)
    {
        var indexFile = Path.Combine(artFolder, "index.json");
        // Without an index the library is empty, and Find gives null for every name.
        if (!File.Exists(indexFile))
            return;

        using var index = JsonDocument.Parse(File.ReadAllBytes(indexFile));
        foreach (var entry in index.RootElement.EnumerateObject())
            mSprites[entry.Name] = Read(entry.Name, entry.Value, artFolder);
    }

    public IReadOnlyCollection<string> Names => mSprites.Keys;

    /// <summary>
    /// Racing first calls may each parse the index, but all receive the one instance that was
    /// stored.
    /// </summary>
    public static SpriteLibrary Of(string packageFolder) =>
        ByPackage.GetOrAdd(packageFolder, static folder => new SpriteLibrary(Path.Combine(folder, "art")));

    public Sprite? Find(string name) => mSprites.GetValueOrDefault(name);

    private static Sprite Read(string name, JsonElement entry, string artFolder)
    {
        var size = new Vector2(entry.GetProperty("width").GetSingle(), entry.GetProperty("height").GetSingle());
        // A missing pivot, or a list not exactly two long, means the centre: 40 by 60 gives (20,
        // 30).
        var pivot = Numbers(entry, "pivot") is [var x, var y] ? new Vector2(x, y) : size / 2;
        Insets? slice = Numbers(entry, "slice") is [var left, var top, var right, var bottom] ? new(left, top, right, bottom) : null;
        // Zero makes the sprite measure its file when PixelWidth is first read.
        var pixelWidth = entry.TryGetProperty("pixelWidth", out var pixels) && pixels.TryGetInt32(out var width) ? width : 0;
        return new Sprite(name, size, pivot, slice, Path.Combine(artFolder, name + ".png"), pixelWidth);
    }

    private static float[] Numbers(JsonElement entry, string property) =>
        entry.TryGetProperty(property, out var list) && list.ValueKind == JsonValueKind.Array
            ? [.. list.EnumerateArray().Select(number => number.GetSingle())]
            : [];
}
