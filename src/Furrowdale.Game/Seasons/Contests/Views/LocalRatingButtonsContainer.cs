/*
 * Binds the generic quick access container to contests: DrawLocalRatingButtons hands the list to
 * the base's DrawButtons, and CreateButton supplies a button from its template, already bound to
 * its contest.
 */
namespace Furrowdale.Seasons;

/// <summary>The HUD's buttons of the running contests, one under another.</summary>
public class LocalRatingButtonsContainer : QuickAccessButtonsContainer<LocalRatingModel, QuickAccessLocalRatingButton>
{
    public IReadOnlyList<QuickAccessLocalRatingButton> localRatingButtons => buttons;

    /// <summary>
    /// The base is set up first, then the container is emptied.
    /// </summary>
    public override void Init()
    {
        base.Init();
        Clear();
    }

    public void DrawLocalRatingButtons(List<LocalRatingModel> ratings) => DrawButtons(ratings);

    protected override QuickAccessLocalRatingButton CreateButton(LocalRatingModel rating)
    {
        var button = Templates.Create<QuickAccessLocalRatingButton>();
        button.Init(rating);
        return button;
    }
}
