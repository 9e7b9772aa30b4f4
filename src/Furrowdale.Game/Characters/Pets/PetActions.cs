namespace Furrowdale.Characters.Looks;

// What the player does with a pet. Each marks the pet as waiting and sends one command, whose answer releases it.

/// <summary>Feeds the pet, or offers what its meal lacks.</summary>
public class PetSupplyAction(PetModel pet) : AbstractCharacterAction(pet), IPurchaseResource
{
    public PetModel pet { get; } = pet;
    public List<CostModel> supplyCosts { get; private set; } = [];
    public string? iconUrl => pet.iconUrl;
    public List<CostModel> costs => supplyCosts;
    public string purchaseDescription => Translator.Translate("ui_buy_resource_pet_supply");
    public int spinnerMaxCount => 1;
    public string purchaseButtonText => Translator.Translate("ui_btn_ok");

    /// <summary>Checks the price that the pet asks now, which every update of the pet may change.</summary>
    public void Run()
    {
        supplyCosts = pet.GetSupplyCosts();
        if (userData.resourcesHandler.CheckCostModels(supplyCosts))
            Execute();
        else
            userData.resourcesHandler.OpenPurchaseWindow(this);
    }

    // The player feeds the pet again once the missing food is bought.
    public void OnPurchaseComplete() { }

    protected override void AfterExecute()
    {
        pet.isProcessing = true;
        userData.SendCommand(new PetSupplyCommand(pet));
    }
}

public class PetFollowAction(PetModel pet) : AbstractCharacterAction(pet)
{
    protected override void BeforeExecute()
    {
        base.BeforeExecute();
        userData.SendCommand(new PetFollowCommand(pet));
    }
}

public class PetDismissAction(PetModel pet) : AbstractCharacterAction(pet)
{
    public PetModel petModel { get; } = pet;

    protected override void BeforeExecute()
    {
        base.BeforeExecute();
        userData.SendCommand(new PetDismissCommand(petModel));
    }
}

/// <summary>Sends the follower home, so that another pet can follow.</summary>
public class ChangeFollowerAction(PetModel currentFollower, PetModel newFollower)
    : AbstractCharacterAction(currentFollower)
{
    public PetModel currentFollower { get; } = currentFollower;
    public PetModel newFollower { get; } = newFollower;

    protected override void AfterExecute() =>
        userData.SendCommand(new ChangeFollowerCommand(currentFollower, newFollower));
}

/// <summary>Asks whether the follower may go home for this pet.</summary>
public class ChangeFollowerConfirm(PetModel target, UserInterfaceModel uiModel) : IConfirmData
{
    public PetModel target { get; } = target;
    public UserInterfaceModel uiModel { get; } = uiModel;
    public string? descriptionText => Translator.Translate("ui_confirm_descr_change_follower");
    public string confirmButtonDescription => Translator.Translate("ui_button_confirm");
    public string cancelButtonDescription => Translator.Translate("ui_button_cancel");
    public Signal? goneSignal => target.removeEntitySignal;

    public void ConfirmAction()
    {
        target.ConfirmChangeFollower();
        uiModel.CloseAllWindowsAndPanels();
    }

    public void CancelAction() => target.ReleaseAfterRefusedChange();
}

/// <summary>Collects the reward that one of the pet's modifiers holds.</summary>
public class PetModifierRewardGetAction(PetModel pet) : AbstractCharacterAction(pet)
{
    public override string cursorIconTextureName => "collect";

    // A second tap while the first is on its way does nothing.
    protected override void BeforeExecute() { }

    protected override void AfterExecute()
    {
        if (pet.isProcessing || pet.petRewardBehavior.rewardedModifierIndex == 0)
            return;
        pet.isProcessing = true;
        userData.SendCommand(new PetModifierRewardGetCommand(pet));
    }
}

/// <summary>The pet's answer releases it; the meal's rewards fall on the map.</summary>
public class PetDropLootCommand(PetModel pet, string name, params ReadOnlySpan<(string key, object? value)> parameters)
    : DropLootCommand(name, parameters)
{
    protected readonly PetModel pet = pet;

    protected override void OnHandleComplete() => pet.OnCommandComplete();

    protected override void ProcessErrorResponse() => pet.ReleaseAfterRefusedChange();
}

public class PetSupplyCommand(PetModel pet)
    : PetDropLootCommand(pet, CommonCommandTypes.PET_SUPPLY, ("character_id", pet.instanceId));

public class PetDismissCommand(PetModel pet)
    : PetDropLootCommand(pet, CommonCommandTypes.PET_DISMISS, ("character_id", pet.instanceId));

/// <summary>Once the follower has gone home, the new pet follows without asking again.</summary>
public class ChangeFollowerCommand(PetModel currentFollower, PetModel newFollower) : PetDismissCommand(currentFollower)
{
    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        newFollower.Follow();
    }

    protected override void ProcessErrorResponse()
    {
        base.ProcessErrorResponse();
        newFollower.ReleaseAfterRefusedChange();
    }
}

/// <summary>Brings the pet to the avatar, wherever it lived.</summary>
public class PetFollowCommand(PetModel pet)
    : BaseCommand(CommonCommandTypes.PET_FOLLOW, ("character_id", pet.instanceId))
{
    protected override void ProcessUpdate(ServerResponse data)
    {
        var arrived = pet.ChangePetLocation();
        base.ProcessUpdate(data);
        // A pet that was not on the drawn location has no view yet.
        if (arrived || !pet.IsOnActiveLocation())
            pet.AddCharacterView(force: true);
    }

    protected override void OnHandleComplete() => pet.OnCommandComplete();

    protected override void ProcessErrorResponse() => pet.ReleaseAfterRefusedChange();
}

public class PetModifierRewardGetCommand(PetModel pet)
    : PetDropLootCommand(
        pet,
        CommonCommandTypes.PET_MODIFIER_REWARD_GET,
        ("character_id", pet.instanceId),
        ("modifier_index", pet.petRewardBehavior.rewardedModifierIndex)
    );
