/*
 * Fills one hint line with an amount, a name and an icon. Progress values are joined into a
 * result, a result's label and value into one amount text, and SetTimerProperties writes the three
 * parts, which can also be set one by one.
 */
namespace Furrowdale.Resources;

/// <summary>A line of a hint: an amount, a resource's icon and its name.</summary>
public class ResourceHintItem : HintItem
{
    public TextBox amountTB = null!;
    public TextBox resourceNameTB = null!;
    public ImageLoader icon = null!;

    public void SetResultProperties(string value, string? label, string? description, string? iconUrl) =>
        SetTimerProperties(TextUtils.GetTextWithSpace(label) + value, description, iconUrl);

    /// <summary>
    /// With 3 and 5 the amount reads "3/5", after the label if there is one.
    /// </summary>
    public void SetProgressProperties(
        string numerator,
        string denominator,
        string? label,
        string? description,
        string? iconUrl
    ) =>
        SetResultProperties(
            $"{numerator}/{denominator}",
            label,
            TextUtils.GetTextWithSpace(description, inFront: true),
            iconUrl
        );

    public void SetTimerProperties(string? label, string? description, string? iconUrl)
    {
        SetAmountText(label);
        SetResourceName(description);
        UploadIcon(iconUrl);
    }

    public void SetAmountText(string? text) => amountTB.text = text;

    public void SetResourceName(string? text) => resourceNameTB.text = text;

    public void SetAmountTextActive(bool active) => amountTB.visible = active;

    public void UploadIcon(string? url)
    {
        // Without a URL the picture is hidden, so a line filled again does not keep showing its
        // former icon.
        icon.visible = !string.IsNullOrEmpty(url);
        icon.LoadImage(url);
    }
}
