using System.Runtime.ExceptionServices;
using System.Text.Json;
using Morvane.Engine;
using SkiaSharp;

namespace Morvane.Content;

/// <summary>Turns the SVG sheets into one picture for each sprite and an index of their sizes, pivots and slices.</summary>
internal sealed class ArtStep : IContentStep
{
    public void Build(ContentFolders folders)
    {
        var sources = folders.Sources("art").Concat(folders.ToolCode("Art")).SelectMany(file => new[] { file, File.ReadAllText(file) });
        folders.BuildIfChanged("art/index.json", sources, index =>
        {
            var sprites = ReadSprites(folders);
            folders.KeepOnly("art", sprites.Select(PictureOf).SelectMany(picture => new[] { picture, Sprite.HalfSizeFile(picture) }));
            DrawChanged(folders, sprites);
            WriteIndex(folders, index, sprites);
        });
    }

    private static List<SpriteDocument> ReadSprites(ContentFolders folders)
    {
        // Names that differ only in case would be one file on Windows and macOS.
        var sprites = new SortedDictionary<string, SpriteDocument>(StringComparer.OrdinalIgnoreCase);
        foreach (var sprite in folders.Sources("art", "*.svg").SelectMany(file => new Sheet(file).Sprites()))
        {
            if (!sprites.TryAdd(sprite.Name, sprite))
                throw new ContentException(sprite.Place, $"The sprite {sprite.Name} is already drawn at {sprites[sprite.Name].Place}.");
        }

        return [.. sprites.Values];
    }

    private static string PictureOf(SpriteDocument sprite) => $"art/{sprite.Name}.png";

    private static void DrawChanged(ContentFolders folders, List<SpriteDocument> sprites)
    {
        var drawingCode = string.Concat(folders.ToolCode("Art/Drawing").Select(File.ReadAllText));
        try
        {
            Parallel.ForEach(sprites, sprite =>
                folders.BuildIfChanged(PictureOf(sprite), [sprite.Svg, drawingCode], file => Rasteriser.Draw(sprite, file)));
        }
        catch (AggregateException faults)
        {
            ExceptionDispatchInfo.Throw(faults.InnerExceptions[0]);
        }
    }

    /// <summary>Each sprite's layout, and the width of its picture as drawn, which the game would otherwise open the file for.</summary>
    private static void WriteIndex(ContentFolders folders, string file, List<SpriteDocument> sprites)
    {
        var index = sprites.ToDictionary(sprite => sprite.Name, sprite => sprite.Layout with
        {
            PixelWidth = SKBitmap.DecodeBounds(folders.Output(PictureOf(sprite))).Width,
        });
        File.WriteAllText(file, JsonSerializer.Serialize(index, JsonSerializerOptions.Web));
    }
}
