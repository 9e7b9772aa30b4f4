namespace Furrowdale.Social.Groups;

/// <summary>The bar of a request: the units given of those asked, as "3/10".</summary>
public class ResourceRequestProgressBar : BaseProgressBar
{
    protected override void DrawText(int? originalValue) => barFill.SetText($"{value}/{maximum}");
}
