namespace Furrowdale.Characters;

// TODO(characters): the ware, and the view.
public class RecruitWindowModel(WorkersController workersController, Point? startPoint) : WindowBaseModel("mercenary")
{
    public Point? startPoint { get; } = startPoint;
    public Signal<List<CharacterModel>> onHireCompleteSignal => workersController.onHireComplete;
}
