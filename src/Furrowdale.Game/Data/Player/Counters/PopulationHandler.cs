/*
 * Counts the current location's villagers and passes the totals to the population panel and the
 * workers controller. InitPopulation supplies the location and its characters, and the Update
 * methods recount from that list instead of adjusting stored totals. The constructor also connects
 * the panel to the town hall's signals.
 */
namespace Furrowdale.Data;

/// <summary>Keeps the numbers of the population panel, and opens the town hall from it.</summary>
public class PopulationHandler : IPopulationHandler
{
    private readonly IUserData userData;
    private readonly PopulationListModel populationPanel;
    private int locationId;

    /// <summary>The characters handler's own list, not a copy.</summary>
    private IReadOnlyList<CharacterModel> locationCharacters = [];

    public PopulationHandler(IUserData userData)
    {
        this.userData = userData;
        populationPanel = userData.uiModel.panelModel.populationListModel;
        populationPanel.showTownHallWindowSignal.Add(OnTownHallWindowShow);
        userData.locationHandler.townHallConstructedSignal.Add(populationPanel.OnTownHallConstructed);
    }

    public WorkersController? workerController { private get; set; }

    /// <summary>
    /// Evaluated afresh on each use, so it follows changes in the shared list. The player's avatar
    /// is left out.
    /// </summary>
    private IEnumerable<CharacterModel> villagers =>
        locationCharacters.Where(character => character is not AvatarModel && IsLocationCharacter(character));

    public void InitPopulation(int locationId, IReadOnlyList<CharacterModel> locationCharacters)
    {
        // Must be set before the recount, which filters characters by this id.
        this.locationId = locationId;
        ChangeLocationCharacters(locationCharacters);
    }

    public void ChangeLocationCharacters(IReadOnlyList<CharacterModel> characters)
    {
        locationCharacters = characters;
        UpdateLocationCharacterCount();
    }

    public void UpdateLocationCharacterCount()
    {
        // Made into a list so that both counts below use one pass over the villagers.
        var active = villagers.Where(character => !character.IsDeactivatedStatus()).ToList();
        workerController?.ChangeTemporaryWorkerCount(
            active.Count(character => character is { isTemporary: true } and not RecruitModel { isEventRecruit: true })
        );
        // Temporary characters count here even when they are event recruits, unlike above. With
        // one ordinary temporary worker, one temporary event recruit and one permanent villager
        // who influences population, the controller gets 1 and the panel 3.
        populationPanel.ChangeCharacterCount(
            active.Count(character => character.isTemporary || character.InfluenceOnPopulationCount())
        );
        UpdateWorkingCharacterCount();
    }

    public void ChangeWorkingCharacterCount(CharacterModel character)
    {
        if (IsLocationCharacter(character))
            UpdateWorkingCharacterCount();
    }

    /// <summary>
    /// Deactivated villagers are not filtered out here; isWorking alone decides.
    /// </summary>
    public void UpdateWorkingCharacterCount() =>
        populationPanel.ChangeWorkingCharacterCount(villagers.Count(character => character.isWorking));

    public bool IsLocationCharacter(CharacterModel model) => model.locationId == locationId;

    /// <summary>
    /// Zeroes the panel but keeps the list and location, so a later recount brings the numbers
    /// back.
    /// </summary>
    public void Clear()
    {
        populationPanel.ChangeWorkingCharacterCount(0);
        populationPanel.ChangeCharacterCount(0);
    }

    private void OnTownHallWindowShow()
    {
        if (userData.locationHandler.GetTownHall() is not { } townHall)
            return;
        // An action supplied by the town hall takes the place of its usual window.
        if (townHall.GetShowBuildWindowAction() is { } action)
            action.Execute();
        else
            userData.uiModel.ShowWindow(new TownHallWindowModel(townHall, userData));
    }
}
