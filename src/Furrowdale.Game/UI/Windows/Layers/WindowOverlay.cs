namespace Furrowdale.UI;

/// <summary>Dims the map under a layer's windows and takes the clicks that miss them.</summary>
public class WindowOverlay : UIComponent
{
    /// <summary>
    /// Drawn before the rest of the interface, so that it dims the map alone: the HUD and the windows below a dialog
    /// fade out instead.
    /// </summary>
    public const int SORTING_ORDER = -1;

    private UiShape shade = null!;
    private ButtonExt button = null!;

    public Signal onClick => button.onClick;
    public Signal onDown => button.onDown;

    public float alpha
    {
        set => shade.Alpha = value;
    }

    [Template("Prefabs/Windows/WindowOverlay")]
    private Node Build() =>
        Ui.Shape(out shade, new(Color.FromRgb(0x120a14)))
            .Stretch()
            .With(out button)
            .With(new UiCanvas { SortingOrder = SORTING_ORDER });
}
