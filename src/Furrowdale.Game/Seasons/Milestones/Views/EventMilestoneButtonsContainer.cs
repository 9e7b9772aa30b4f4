/*
 * Keeps one HUD button for each track that it is given: Init hands the list to the base class,
 * which gets its buttons from CreateButton.
 */
namespace Furrowdale.Seasons;

/// <summary>The HUD's buttons of the tracks that belong to no contest.</summary>
public class EventMilestoneButtonsContainer
    : QuickAccessButtonsContainer<EventMilestoneModel, QuickAccessEventMilestoneButton>
{
    public IReadOnlyList<QuickAccessEventMilestoneButton> quickAccessEventMilestoneButtons => buttons;

    public void Init(List<EventMilestoneModel> milestones) => DrawButtons(milestones);

    protected override QuickAccessEventMilestoneButton CreateButton(EventMilestoneModel milestone)
    {
        var button = Templates.Create<QuickAccessEventMilestoneButton>();
        // The template gives a button without a track; Init binds it before it is handed over.
        button.Init(milestone);
        return button;
    }
}
