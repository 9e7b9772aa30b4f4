namespace Furrowdale.Social.Groups;

/// <summary>The sizes of the chat's rows: each template's own height, and a text row's height for its text.</summary>
public static class MessageLayout
{
    public const float CELL_WIDTH = 640;
    public const float TEXT_WIDTH = 440;
    public const float ROW_HEIGHT = 150;
    public const float TEXT_PADDING = 68;

    /// <summary>A notice has no buttons under its line: its row is as tall as the sender's picture needs.</summary>
    public const float NOTICE_HEIGHT = 118;

    static readonly Dictionary<string, float> heights = new()
    {
        [ChatMessageModel.STICKER_PREFAB] = 230,
        [GroupNotificationMessageModel.PREFAB] = NOTICE_HEIGHT,
        [InviteMessageModel.PREFAB] = 200,
        [RequestMessageModel.PREFAB] = 200,
        [ResourceRequestMessageModel.PREFAB] = 257,
        [ResourceRequestMessageModel.PAID_PREFAB] = 257,
    };

    static readonly TextAdapter measure = new()
    {
        Wraps = true,
        RichText = false,
        FontSize = TextStyles.Small.textSize,
        Font = TextStyles.Small.font,
    };

    public static float BaseHeight(string prefab) => heights.GetValueOrDefault(prefab, ROW_HEIGHT);

    /// <summary>Never below the row's own height; a text is measured as typed, tags and all.</summary>
    public static float HeightForText(string prefab, string text) =>
        MathF.Max(BaseHeight(prefab), MathF.Ceiling(measure.MeasureText(text, TEXT_WIDTH).Y) + TEXT_PADDING);
}
