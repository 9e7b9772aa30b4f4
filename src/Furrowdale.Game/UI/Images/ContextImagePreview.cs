namespace Furrowdale.UI;

/// <summary>A window's background picture, held against one side of its place.</summary>
public class ContextImagePreview : UIComponent
{
    public ImageLoader contextImage = null!;

    public Place contextImageAlign
    {
        set => contextImage.imageIcon.SetImagePosition(value);
    }

    public override void Init() => contextImage.onLoadComplete.Add(RefreshUI);

    public void SetContextImage(string? url) => contextImage.LoadImage(url);

    public virtual void Clear() => contextImage.ClearImage();

    protected override void AfterRemovedFromStage() => Clear();
}
