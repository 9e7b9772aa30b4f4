namespace Furrowdale.Characters;

// What the player asks of the pet: the windows call these, and the actions send the commands.
public partial class PetModel
{
    public void Feed() => (supplyAction ??= new(this)).Run();

    /// <summary>Follows at once when no other pet does; otherwise asks whether the follower may go home.</summary>
    public void Follow()
    {
        if (canFollow)
        {
            (followAction ??= new(this)).Execute();
            userData.uiModel.HideActiveWindow();
            return;
        }
        isProcessing = true;
        userData.uiModel.ShowConfirmWindow(new ChangeFollowerConfirm(this, userData.uiModel));
    }

    public void Dismiss()
    {
        (dismissAction ??= new(this)).Execute();
        changeSignal.Invoke();
        petHouse?.showActionButtonHelper = false;
    }

    public void ConfirmChangeFollower()
    {
        if (userData.locationHandler.GetPlayerPet() is not { } follower)
        {
            Logger.LogError("[pet] Change follower error. User pet model not found");
            ReleaseAfterRefusedChange();
            return;
        }
        new ChangeFollowerAction(follower, this).Execute();
    }

    /// <summary>A command on the pet has been answered and applied.</summary>
    public void OnCommandComplete()
    {
        isProcessing = false;
        afterUpdateSignal.Invoke();
    }

    /// <summary>A command on the pet, or the change of follower, was cancelled or refused: the pet stays as it was.</summary>
    public void ReleaseAfterRefusedChange()
    {
        isProcessing = false;
        changeSignal.Invoke();
    }

    public void ShowPetHouseWindow(bool showActionButtonHelper)
    {
        if (petHouse == null)
            return;
        petHouse.showActionButtonHelper = showActionButtonHelper;
        userData.uiModel.ShowWindow(userData.petsHandler.GetPetWindowModel(petHouse), isModal: true);
    }

    public void ShowRenameWindow(bool isModal)
    {
        var action = showRenameWindowAction ??= new(this);
        action.isModal = isModal;
        action.Execute();
    }

    public override void ShowCustomizationWindow(List<int>? appearanceIds, List<int>? outfitIds) =>
        userData.customizationHandler.ShowPetCustomization(this, appearanceIds, outfitIds);

    /// <summary>Takes the camera to the building where the pet works.</summary>
    public void ShowObjectWorkingAt()
    {
        if (isWorking && workObject != null)
            petHouse?.showObjectSignal.Invoke(workObject, true, null);
    }

    public void SharePetLevelUp() => userData.sharingActivity.SharePetLvlUp(level, levelData.shareIconUrl);

    public override void ShareAction(List<LootModel>? rewards) => SharePetLevelUp();
}
