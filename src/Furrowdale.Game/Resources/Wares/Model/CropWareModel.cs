/*
 * Turns the building of a seed into a planting cursor, and finds the player's resource that its
 * harvest yields.
 */
namespace Furrowdale.Resources;

/// <summary>A seed: building it enters the planting mode.</summary>
public class CropWareModel(UserData userData, CropWareData data) : ObjectWareModel(userData, data)
{
    public CropObjectData objectData => (CropObjectData)@object;

    public int GetResourceId() => objectData.collectReward.resourceId;

    public GameResource? GetResourceModel() => resourcesHandler.GetResource(GetResourceId());

    public override void BuildWare(bool? flipped, bool activatedDrag, Point? iso)
    {
        buildSignal.Invoke();
        // Only a drag asks for a plant action on a free plot; otherwise the cursor gets null.
        var action = activatedDrag ? userData.locationHandler.GetFreePlotPlantAction(this) : null;
        userData.cursorModesController.SetModePlant(new PlantCursorParams(this, action));
    }
}
