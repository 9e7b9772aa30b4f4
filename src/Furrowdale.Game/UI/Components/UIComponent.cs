namespace Furrowdale.UI;

/// <summary>The base of nearly all views: a container that can be sized and whose halves follow its design size.</summary>
public class UIComponent : UIContainer
{
    public override float halfWidth => baseWidth * 0.5f;
    public override float halfHeight => baseHeight * 0.5f;

    public virtual bool handleMouseEvents
    {
        set => SetRaycastTarget(value);
    }

    public virtual void SetSize(float width, float height) => intact?.SizeDelta = new(width, height);
}

/// <summary>Marks a picture of a template, so that a view can hold it by type.</summary>
public class UIBitmap : UiElement;
