/*
 * Draws an icon with a text over it, both scaled from one size. Build makes the node and the
 * component together, and Init must follow to give them a frame and a text. The subclasses change
 * only the default frame.
 */
namespace Furrowdale.Shop;

/// <summary>A rosette with a word or two on it.</summary>
public class PremiumSticker : UIComponent
{
    Icon icon = null!;
    TextBox label = null!;

    protected virtual string frameName => "sticker_green";

    public static UiNode Build<T>(out T sticker, float size)
        where T : PremiumSticker, new()
    {
        sticker = new();
        var text = Kit.Line(out sticker.label, TextStyles.Outlined(size * 0.3f, Palette.WoodDark));
        return Ui.Box(Kit.Icon(out sticker.icon, size), text.Sized(size * 0.8f, size * 0.5f))
            .Sized(size)
            .NoHits()
            .With(sticker);
    }

    /// <summary>Without a text, the sticker is hidden.</summary>
    public void Init(string? text, string? frame = null)
    {
        // Only null hides it: an empty text still shows the bare frame.
        visible = text != null;
        icon.Render(UIAssets.GetFrame(frame ?? frameName));
        label.text = text;
    }
}

public class ExtraPremiumSticker : PremiumSticker
{
    protected override string frameName => "sticker_extra_offer";
}

public class DiscountPremiumSticker : PremiumSticker
{
    protected override string frameName => "sticker_discount_offer";
}
