/*
 * Builds the share window as a background picture with a column for the layout over it.
 */
namespace Furrowdale.Social;

/// <summary>
/// The type matches the default of ShareWindowModel's constructor.
/// </summary>
[Window(ShareWindowModel.ONE_LINE)]
public class ShareWindowOneLine : ShareWindow
{
    [Template("Prefabs/Windows/ShareWindowOneLine")]
    Node Build() =>
        Kit.Window(
            900,
            720,
            Kit.Scenery(out backgroundImage, 764, 340).IgnoreLayout().Pin(Place.Top, 0, -92),
            Kit.Column().Sized(764, 568).Ref(out layoutConteiner)
        );
}
