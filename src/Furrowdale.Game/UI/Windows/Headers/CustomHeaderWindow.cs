namespace Furrowdale.UI;

/// <summary>A model that chooses its header's picture, and may move other parts of its window.</summary>
public abstract class CustomHeaderWindowModel(string type) : WindowBaseModel(type)
{
    public abstract string? GetHeaderImageUrl();

    public virtual int GetOffsetX() => 0;

    public virtual int GetOffsetY() => 0;
}

/// <summary>A window whose title appears together with its header's picture.</summary>
public class CustomHeaderWindow : BaseWindow
{
    protected override void InitHeader() => header = Templates.Create<CustomHeader>();

    protected override void DrawHeader() =>
        ((WindowArtHeader)header!).SetHeaderImage((model as CustomHeaderWindowModel)?.GetHeaderImageUrl(), AlignHeader);

    protected void AlignHeader() => SetHeaderText(model.headerText);
}
