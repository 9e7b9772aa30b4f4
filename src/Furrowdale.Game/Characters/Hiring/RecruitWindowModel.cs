namespace Furrowdale.Characters;

/// <summary>The hiring plans: for a ware, whose recruit is then placed by hand, or for a place where it appears.</summary>
public class RecruitWindowModel(WorkersController workersController, Point? startPoint, RecruitWareModel? ware = null)
    : WindowBaseModel("mercenary")
{
    public override string? headerText => Translator.Translate("ui_window_header_hire_recruit");
    public Point? startPoint { get; } = startPoint;
    public bool isMovableViewRequired => ware != null;
    public Signal<List<CharacterModel>> onHireCompleteSignal => workersController.onHireComplete;

    public List<HiringPlanModel> GetCharacterHirePlans() => ware?.GetPlans() ?? workersController.hirePlanCache;

    public string GetLimitText() => ware?.GetLimitText() ?? workersController.GetLimitText();

    public void PrepareToPlaceCharacter(HiringPlanModel plan) => ware?.Hire(plan);
}

/// <summary>Opens the hire window for the first of some wares.</summary>
public class ShowHireWindowAction(UserData userData, List<CharacterWareModel> characterWares) : IAction
{
    public void Execute() =>
        userData.uiModel.ShowWindow(
            new RecruitWindowModel(
                userData.locationHandler.workerController,
                null,
                characterWares.FirstOrDefault() as RecruitWareModel
            ),
            isModal: true
        );
}
