using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;
using Furrowdale.Content.Drawing;
using Furrowdale.Content.Records;
using Furrowdale.Content.Sources;
using SkiaSharp;

namespace Furrowdale.Content.Packing;

/// <summary>Notes which pictures and sounds the records use, then draws those and writes them as files and atlases.</summary>
public sealed class Assets(ArtCatalog catalog, Names names, DrawingCache cache, string sheetFolder)
{
    /// <summary>The atlas that the client loads at the start: dropped loot.</summary>
    public const string BasicAtlas = "loot";
    const string AnimationSuffix = ".animation";
    const string StickerSheetSuffix = ".stickers";
    const string BuiltInFamily = "images";
    const string CursorFamily = "images/WorldView/iso-cursor";

    /// <summary>
    /// About the most, in screen pixels of the 1920x1080 design, that a window shows of an object's own picture (the
    /// fountain's and the well's in their info windows): a small thing is drawn finer for windows than for the world.
    /// </summary>
    const int WindowSide = 320;

    /// <summary>The finest that a window's picture is drawn: a 4x picture of a tuft of flowers is still small.</summary>
    const int MaxWindowDensity = 4;

    readonly SortedDictionary<string, Source> files = new(StringComparer.Ordinal);
    readonly SortedDictionary<string, SortedDictionary<string, Picture>> atlases = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<(string, int), Lazy<DrawnPicture>> drawn = [];
    readonly List<Action> waiting = [];

    public ArtCatalog Catalog => catalog;

    IEnumerable<Picture> BuiltIn => catalog.Pictures.Values.Where(picture => picture.Family.StartsWith(BuiltInFamily));

    /// <summary>The picture of that name; "barn@64" is the barn fitted into a square of 64.</summary>
    public Picture Picture(Source name)
    {
        var parts = name.Scalar.Split('@');
        if (!catalog.Pictures.TryGetValue(parts[0], out var picture))
            throw name.Error($"there is no picture \"{parts[0]}\"");
        return parts is [_, var side] ? Fitted(picture, name.Implied(side).Number) : picture;
    }

    public int FileId(Source name)
    {
        if (IsAnimation(name.Scalar))
            FramesOf(name).ForEach(frame => FileId(frame));
        else if (IsStickerSheet(name.Scalar))
        {
            StickersOf(name).ForEach(sticker => Picture(sticker));
            names.Declare("files", SheetPicture(name.Scalar), name);
        }
        else if (!IsSound(name.Scalar))
            Picture(name);
        files.TryAdd(name.Scalar, name);
        return names.Declare("files", name.Scalar, name);
    }

    /// <summary>Puts the picture into an atlas, its family's unless another is named.</summary>
    public int AtlasId(Picture picture, Source at, string? atlas = null)
    {
        atlas ??= picture.Family.Replace('/', '_');
        atlases.TryAdd(atlas, new(StringComparer.Ordinal));
        atlases[atlas][picture.Name] = picture;
        names.Declare("files", $"{atlas}.bundle", at);
        return names.Declare("atlases", atlas, at);
    }

    /// <summary>The atlas that holds the named picture.</summary>
    public int FamilyAtlasId(Source picture) => AtlasId(Picture(picture), picture);

    /// <summary>How the ground paints each cell, in the order of a location's map.</summary>
    public Painted[] GroundCells(Source ground, int size)
    {
        var tile = Picture(ground.Implied($"{ground.Text}_0_0"));
        var cells = cache.Get(cache.Key($"{tile.Name} cells {size}", tile.Source), () =>
            [.. Enumerable.Range(0, size * size).AsParallel().AsOrdered().Select(Cell)]
        );
        return [.. cells.Select(cell => (Painted)cell)];

        byte Cell(int index) =>
            (byte)(
                tile.Land is not { } land ? Painted.Grass
                : land.IsWater(index / size, index % size) ? Painted.Water
                : land.IsPath(index / size, index % size) ? Painted.Path
                : Painted.Grass
            );
    }

    /// <summary>Puts off work that needs a picture's pixels until all pictures are drawn, side by side.</summary>
    public void WhenDrawn(Action work) => waiting.Add(work);

    public DrawnPicture Drawn(Picture picture) =>
        drawn.GetOrAdd((picture.Name, picture.Density), new Lazy<DrawnPicture>(() => Draw(picture))).Value;

    public void Write(Output output, JsonObject library)
    {
        var single = files
            .Where(file => !IsSound(file.Key) && !IsAnimation(file.Key) && !IsStickerSheet(file.Key))
            .Select(file => ForWindows(Picture(file.Value)));
        var pictures = atlases.Values.SelectMany(atlas => atlas.Values).Concat(single).Concat(BuiltIn);
        Parallel.ForEach(pictures, picture => Drawn(picture));
        waiting.ForEach(work => work());

        var bundles = atlases.Keys.ToList().AsParallel().AsOrdered().Select(name => WriteAtlas(output, name));
        var singles = files.Keys.ToList().AsParallel().AsOrdered().SelectMany(name => WriteFiles(output, name));
        library["files"] = new JsonArray([.. bundles, .. singles]);
        library["atlases"] = new JsonArray([
            .. atlases.Keys.Select(name => new JsonObject
            {
                ["id"] = names.Ids["atlases"][name],
                ["android_bundle_file_id"] = names.Ids["files"][$"{name}.bundle"],
                ["basic"] = name == BasicAtlas ? 1 : 0,
            }),
        ]);
        WriteBuiltIn(output);
    }

    /// <summary>A contact sheet of every family, whether records use it or not.</summary>
    public void WriteAllSheets() =>
        Parallel.ForEach(catalog.Pictures.Values.GroupBy(picture => picture.Family), family =>
            WriteSheet(family.Key.Replace('/', '_'), family.ToDictionary(picture => picture.Name, Drawn))
        );

    bool IsSound(string name) => catalog.Sounds.ContainsKey(name);

    static bool IsAnimation(string name) => name.EndsWith(AnimationSuffix);

    static bool IsStickerSheet(string name) => name.EndsWith(StickerSheetSuffix);

    /// <summary>"sticker_farm.stickers" holds the pictures sticker_farm_..., each under its own name.</summary>
    List<Source> StickersOf(Source sheet)
    {
        var prefix = sheet.Scalar[..^StickerSheetSuffix.Length] + "_";
        List<Source> stickers =
        [
            .. catalog
                .Pictures.Keys.Where(name => name.StartsWith(prefix, StringComparison.Ordinal))
                .Order(StringComparer.Ordinal)
                .Select(name => sheet.Implied(name)),
        ];
        return stickers.Count > 0 ? stickers : throw sheet.Error($"there is no picture \"{prefix}...\"");
    }

    /// <summary>The picture of a sticker pack's sheet: its stickers side by side.</summary>
    static string SheetPicture(string sheet) => sheet[..^StickerSheetSuffix.Length] + "_sheet";

    /// <summary>
    /// A sticker pack's sheet, one picture of its stickers in a row, and its description: the picture, a frame of it
    /// for each sticker (from the top left, in logical pixels) and each frame under its sticker's picture's name.
    /// </summary>
    (byte[] Picture, int Density, byte[] Description) DrawStickers(string sheet, List<Source> stickers)
    {
        var drawn = stickers.Select(sticker => Drawn(ForWindows(Picture(sticker)))).ToList();
        var density = drawn.Max(frame => frame.Density);
        var (width, height) = (drawn.Sum(frame => frame.Width), drawn.Max(frame => frame.Height));
        using var bitmap = new SKBitmap(width * density, height * density);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var x = 0;
            foreach (var frame in drawn)
            {
                using var picture = SKBitmap.Decode(frame.Frames[0]);
                canvas.DrawBitmap(
                    picture,
                    SKRect.Create(x * density, 0, picture.Width, picture.Height),
                    SKSamplingOptions.Default
                );
                x += frame.Width;
            }
        }
        var left = 0;
        var description = JsonSerializer.SerializeToUtf8Bytes(
            new
            {
                images = new[] { names.Ids["files"][SheetPicture(sheet)] },
                frames = drawn.Select(frame =>
                {
                    var at = left;
                    left += frame.Width;
                    return new[] { at, 0, frame.Width, frame.Height, 0, 0, 0 };
                }),
                animations = stickers
                    .Select((sticker, index) => (sticker.Scalar, index))
                    .ToDictionary(entry => entry.Scalar, entry => new { frames = new[] { entry.index } }),
            }
        );
        return (DrawnPicture.Encode(bitmap), density, description);
    }

    /// <summary>"gift.animation" plays the pictures gift_1, gift_2...</summary>
    List<Source> FramesOf(Source animation) =>
        [
            .. Enumerable
                .Range(1, catalog.Pictures.Count)
                .Select(number => $"{animation.Scalar[..^AnimationSuffix.Length]}_{number}")
                .TakeWhile((name, index) => index == 0 || catalog.Pictures.ContainsKey(name))
                .Select(name => animation.Implied(name)),
        ];

    byte[] DescribeAnimation(List<Source> frames) =>
        JsonSerializer.SerializeToUtf8Bytes(
            new
            {
                framerate = 5,
                images = frames.Select(frame => names.Ids["files"][frame.Scalar]),
                frames = frames
                    .Select(frame => Drawn(ForWindows(Picture(frame))))
                    .Select((frame, sheet) => new[] { 0, 0, frame.Width, frame.Height, sheet, 0, 0 }),
                animations = new { loop = new { frames = Enumerable.Range(0, frames.Count) } },
            }
        );

    IEnumerable<JsonObject> WriteFiles(Output output, string name)
    {
        if (!IsStickerSheet(name))
            return [WriteFile(output, name)];
        var (picture, density, description) = DrawStickers(name, StickersOf(files[name]));
        var sheet = SheetPicture(name);
        return
        [
            Publish(sheet, sheet + DrawnPicture.ExtensionAt(density), picture, output.Write),
            Publish(name, $"{name}.json", description, output.Write),
        ];
    }

    JsonObject WriteFile(Output output, string name)
    {
        if (IsAnimation(name))
            return Publish(name, $"{name}.json", DescribeAnimation(FramesOf(files[name])), output.Write);
        if (!IsSound(name))
        {
            var picture = Drawn(ForWindows(Picture(files[name])));
            return Publish(name, name.Replace('@', '_') + picture.Extension, picture.Frames[0], output.Write);
        }
        var sound = catalog.Sounds[name];
        var bytes = cache.Get(cache.Key($"{sound.Name}.wav", sound.Source), sound.RenderWav);
        return Publish(name, $"{sound.Name}.wav", bytes, output.Write);
    }

    JsonObject WriteAtlas(Output output, string name)
    {
        var pictures = atlases[name].Values;
        var key =
            $"{name}.bundle {string.Join(' ', pictures.Select(picture => cache.Key(picture.Name, picture.Source)))}";
        return Publish($"{name}.bundle", $"{name}_android.bundle", cache.Get(key, Pack), output.WriteBundle);

        byte[] Pack()
        {
            var frames = pictures.ToDictionary(picture => picture.Name, Drawn);
            if (!pictures.All(picture => picture.IsOpaque))
                WriteSheet(name, frames);
            var atlas = Atlas.Pack(name, frames);
            return Output.Bundle(name, (name + atlas.Extension, atlas.Texture), ($"{name}.json", atlas.Description));
        }
    }

    JsonObject Publish(string name, string fileName, byte[] bytes, Action<string, byte[]> write)
    {
        var hash = Output.Hash(bytes);
        var path = $"{hash[..8]}/{fileName}";
        write($"static/{path}", bytes);
        return new()
        {
            ["id"] = names.Ids["files"][name],
            ["size"] = bytes.Length,
            ["checksum"] = hash,
            ["path"] = path,
        };
    }

    void WriteBuiltIn(Output output)
    {
        foreach (var picture in BuiltIn.Where(picture => picture.Family != CursorFamily))
            output.Write(
                $"builtin/{picture.Family}/{picture.Name}{Drawn(picture).Extension}",
                Drawn(picture).Frames[0]
            );
        var cursors = BuiltIn.Where(picture => picture.Family == CursorFamily).ToList();
        if (cursors.Count == 0)
            return;
        var atlas = Atlas.Pack(CursorFamily, cursors.ToDictionary(cursor => $"{cursor.Name}.png", Drawn));
        output.Write($"builtin/{CursorFamily}{atlas.Extension}", atlas.Texture);
        output.Write("builtin/images/WorldView/iso_cursor.json", atlas.Description);
    }

    void WriteSheet(string name, Dictionary<string, DrawnPicture> pictures) =>
        Output.WriteWhole(Path.Combine(sheetFolder, $"{name}.png"), ContactSheet.Draw(pictures));

    DrawnPicture Draw(Picture picture) =>
        DrawnPicture.FromBytes(
            cache.Get(cache.Key($"{picture.Name}{DrawnPicture.ExtensionAt(picture.Density)}", picture.Source), () =>
                DrawnPicture.Of(picture).ToBytes()
            )
        );

    /// <summary>
    /// The form of an object's art, trimmed to what it paints, that windows load: dense enough to stay sharp at <see
    /// cref="WindowSide"/>, so a bush is drawn at 4x and a barn, which windows show no larger than the world does, at
    /// its own 2x. Icons and pictures of a fixed frame are drawn for the size that they are shown at.
    /// </summary>
    Picture ForWindows(Picture picture)
    {
        if (picture is not { Bounds: null, Density: 2 })
            return picture;
        var whole = Drawn(picture);
        var needed = (int)Math.Ceiling((double)WindowSide / Math.Max(whole.Width, whole.Height));
        return needed > picture.Density ? picture with { Density = Math.Min(needed, MaxWindowDensity) } : picture;
    }

    Picture Fitted(Picture whole, int side) =>
        new($"{whole.Name}@{side}", (canvas, _) => PaintFitted(canvas, Drawn(whole), side))
        {
            Family = whole.Family,
            Source = whole.Source,
            Bounds = SKRectI.Create(side, side),
        };

    static void PaintFitted(SKCanvas canvas, DrawnPicture whole, int side) =>
        whole.Draw(canvas, 0, SKRect.Create(side, side).AspectFit(new(whole.Width, whole.Height)));
}
