namespace Furrowdale.UI;

/// <summary>Holds the view that draws a scroll bar.</summary>
public class ScrollBar : UIComponent
{
    public UIContainer? bar
    {
        private get;
        set
        {
            field?.Node.Destroy();
            field = value;
            value?.Node.SetParent(Node);
        }
    }
}
