namespace Furrowdale.Objects;

/// <summary>Moves the camera to an object and, if asked, points at it.</summary>
public class ShowObjectOnMapAction(
    ObjectModel objectModel,
    bool showPointerArrow = true,
    IAction? onCompleteAction = null
) : IAction
{
    public void Execute() => objectModel.ShowObjectOnMap(showPointerArrow, onCompleteAction);
}
