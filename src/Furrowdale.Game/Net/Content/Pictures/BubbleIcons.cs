namespace Furrowdale.Net;

/// <summary>The icons of the bubbles that float over objects.</summary>
public class BubbleIcons
{
    /// <summary>Something is ready or done.</summary>
    public Sprite iconTick => UIAssets.GetFrame(UITextureNames.ui_ico_tick);

    /// <summary>Something needs attention.</summary>
    public Sprite iconExclamation => UIAssets.GetFrame(UITextureNames.ui_icon_exclamation);
}
