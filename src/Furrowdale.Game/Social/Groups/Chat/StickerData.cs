/*
 * Holds one sticker's library record and makes its picture on demand. GetSprite keeps the task of
 * LoadSprite, which reads the sheet's JSON, finds the frame for textureName, loads the sheet's
 * images and cuts out the rectangle. The panel cells and chat rows await that shared task, so a
 * failed load reaches their own catch blocks.
 */
using Newtonsoft.Json.Linq;

namespace Furrowdale.Social.Groups;

/// <summary>A picture for the group chat, cut from a sheet of its pack.</summary>
public class StickerData(RawStickerData data)
{
    public int id { get; } = data.id;
    public int index { get; } = data.index;
    public int packId { get; } = data.pack_id;
    public List<CostData> costs { get; } = [.. (data.costs ?? []).Select(CostData.Create)];
    public int atlasConfigFileId { get; } = data.atlas_config_file_id;
    public string? spritesheetUrl => Library.Instance.GetFileUrl(atlasConfigFileId);
    public string textureName { get; } = data.texture ?? "";

    Task<Sprite>? sprite;

    /// <summary>The premium price; 0 for a sticker that costs nothing.</summary>
    public int GetPremiumPrice() => StickerPrices.Premium(costs);

    /// <summary>Its frame of the sheet, loaded once.</summary>
    public Task<Sprite> GetSprite()
    {
        // Calls made during a load share its task. A faulted task is replaced, so the next call
        // tries again.
        if (sprite is { IsFaulted: false })
            return sprite;
        return sprite = LoadSprite();
    }

    async Task<Sprite> LoadSprite()
    {
        var sheet = await UIAssets.LoadJsonPromise(spritesheetUrl ?? "");
        // A name missing from the animations falls back to frame 0.
        var frameIndex = sheet["animations"]?[textureName]?["frames"]?[0]?.Value<int>() ?? 0;
        var frame = (sheet["frames"] as JArray)?[frameIndex]?.Values<int>().ToArray() ?? [];
        if (sheet["images"] is not JArray { Count: > 0 } images)
        {
            Logger.LogError("[chat sticker] config images not found. Sticker id  " + id);
            throw new InvalidDataException("config images not found");
        }
        // Entries 0 to 6 are all read below: the rectangle, the image's index, then two offsets.
        if (frame.Length < 7)
            throw new InvalidDataException($"Sticker {id} has no frame {frameIndex}");
        var textures = await Task.WhenAll(
            images.Select(image => UIAssets.LoadImage(Library.Instance.GetFileUrl(image.Value<int>()) ?? ""))
        );
        var texture = textures[frame[4]] ?? throw new InvalidDataException($"Sticker {id} has no picture");
        // The frame's y counts from the top and the Rect's from the bottom: in a texture 512 high,
        // y 100 with height 60 becomes 512 - 100 - 60 = 352.
        var (x, y, width, height) = (frame[0], frame[1], frame[2], frame[3]);
        return new Sprite(
            texture,
            new Rect(x, texture.Size.Y - y - height, width, height),
            new Vector2(-frame[5] / (float)width, frame[6] / (float)height)
        );
    }
}
