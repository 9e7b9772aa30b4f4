namespace Furrowdale.World;

/// <summary>Takes the camera to a cell and points at it.</summary>
public class ShowPointOnMap(IUserData userData, Point targetPoint) : IAction
{
    public void Execute() => userData.locationHandler.ShowPointOnMap(targetPoint, showPointer: true);
}
