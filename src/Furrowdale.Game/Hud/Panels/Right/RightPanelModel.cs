/*
 * Stands between the controller and the right column's view: event, season and offer state is read
 * through to the controller, while visits, ratings and milestones have signals of their own here.
 * Clicks on the offer button go the other way, back to the controller.
 */
namespace Furrowdale.Hud;

/// <summary>What the column of time-limited features shows; mostly the controller's state, passed on.</summary>
public class RightPanelModel
{
    public readonly Signal addEventPanelView = new();
    public readonly Signal removeEventPanelView = new();
    public readonly Signal onVisitSignal = new();
    public readonly Signal onGoHomeSignal = new();
    public readonly Signal localRatingsChangedSignal = new();
    public readonly Signal<List<EventMilestoneModel>> updateEventMilestonesViewSignal = new();

    /// <summary>A new piggy bank has been made; its button follows it.</summary>
    public readonly Signal<PiggyBankModel> piggyBankChangedSignal = new();

    private readonly PanelModelController panelModel;

    public RightPanelModel(PanelModelController panelModel) =>
        (this.panelModel = panelModel).eventChangedSignal.Add(OnEventChanged);

    public EventModel? activeEvent => panelModel.activeEvent;
    public SeasonModel? season => panelModel.season;
    public Signal<SpecialOfferModel?> specialOffersChangeSignal => panelModel.specialOffersChangeSignal;
    public Signal seasonChangedSignal => panelModel.seasonChangedSignal;
    public Signal showSeasonPassButton => panelModel.showSeasonPassButton;

    /// <summary>
    /// The initial empty list goes straight to the backing field, so no signal is raised at
    /// construction. Later, only assigning a list raises it; adding to the present list does not.
    /// </summary>
    public List<LocalRatingModel> localRatings
    {
        get;
        set
        {
            field = value;
            localRatingsChangedSignal.Invoke();
        }
    } = [];

    public void OnVisit() => onVisitSignal.Invoke();

    public void OnBackToHome() => onGoHomeSignal.Invoke();

    public void DelegateOpenSpecialOfferWindow() => panelModel.DelegateOpenSpecialOfferWindow();

    /// <summary>
    /// A null event fails the pattern just as one with hidePanelButton true does, so both raise the
    /// remove signal.
    /// </summary>
    private void OnEventChanged() =>
        (activeEvent is { hidePanelButton: false } ? addEventPanelView : removeEventPanelView).Invoke();
}
