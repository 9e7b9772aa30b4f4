namespace Furrowdale.Hud;

// TODO(hud): build this; so far it holds only what its callers need, and is inert.
public class PanelModelController
{
    public TopPanelModel topPanelModel { get; } = new();
    public PopulationListModel populationListModel { get; } = new();

    public void SetPlayer(PlayerModel player) { }

    public void SetAvatarIconHandler(AvatarIconHandler handler) { }

    public void SetPet(PetModel? pet) { }

    public void ClearPetPanelView() { }

    public void ShowPanel(PanelModelBase model) { }

    public void CloseAllActivePanel() { }

    public void CheckQuickAccessButtonVisibility() { }

    public Signal<bool> avatarGoalQueueSignal { get; } = new();

    public void DispatchAvatarGoalQueueSignal(bool isBusy) => avatarGoalQueueSignal.Invoke(isBusy);

    // TODO(hud): the screen points of the counters that loot flies to.
    public Vector2 GetAnimationPoint(int resourceId) => default;

    public Vector2 GetPetCoinAnimationPoint() => default;
}
