namespace Furrowdale.Seasons;

// TODO(seasons): build these, each beside its feature; so far they hold only what the HUD calls, and are inert.
public class LocalRatingModel;

public class EventMilestoneModel;

public class EventPanelView : UIComponent
{
    public void Init(EventModel model) { }

    public void DrawView() { }
}

public class LocalRatingButtonsContainer : UIComponent
{
    public void DrawButtons(List<LocalRatingModel> ratings) { }
}

public class EventMilestoneButtonsContainer : UIComponent
{
    public void Init(List<EventMilestoneModel> milestones) { }
}
