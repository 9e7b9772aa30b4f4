namespace Furrowdale.Characters;

/// <summary>Pays for a character that the player has just put down. Until the answer it is only provisional.</summary>
public abstract class BaseCharacterBuyAction(CharacterModel character)
    : AbstractCharacterAction(character),
        IConfirmPurchase
{
    public abstract int confirmAmount { get; }
    public abstract List<string?> iconUrls { get; }
    public bool confirmationRequired => false;
    public string descriptionText => Question(target.name);
    public string confirmButtonDescription => Translator.Translate("ui_button_confirm");
    public string cancelButtonDescription => Translator.Translate("ui_button_cancel");
    public override string cursorIconTextureName => "build";
    public override bool isMainModeRequired => true;
    public override bool isMovableViewRequired => true;

    public static string Question(string name) => $"{Translator.Translate("ui_window_confirm_buy_character")} {name}?";

    public abstract void ConfirmAction();

    public void CancelAction() => target.Remove(dispose: true);

    public override void OnCancelMove()
    {
        target.removeEntitySignal.Invoke();
        target.Dispose();
    }

    protected override void AfterExecute()
    {
        // Counted first, because a cancelled payment removes the character and so counts it off.
        target.IncreaseBuildCount();
        userData.resourcesHandler.ConfirmSpendPremiumResource(this);
    }
}

/// <summary>Buys a peasant.</summary>
public class CharacterBuyAction(CharacterModel peasant) : BaseCharacterBuyAction(peasant)
{
    CharacterWareModel? ware;
    int premiumPrice;

    public override int confirmAmount => premiumPrice;
    public override List<string?> iconUrls => [ware?.iconUrl];

    /// <summary>Also notes the price, which may rise once this peasant has been counted.</summary>
    public void SetWare(CharacterWareModel value) => (ware, premiumPrice) = (value, value.GetPremiumCostAmount());

    public override void ConfirmAction()
    {
        userData.SendCommand(new CharacterBuyCommand(target));
        if (premiumPrice > 0 && ware != null)
            userData.fbLogger.BuyWare(ware.libraryId, premiumPrice, ware.categories.FirstOrDefault());
    }

    protected override void AfterExecute()
    {
        base.AfterExecute();
        SoundManager.PlayActionDataSound(target.GetSoundActionData("place"));
    }
}

/// <summary>Hires a recruit from the build menu.</summary>
public class RecruitBuyAction(CharacterModel recruit, HiringPlanModel hiringPlan) : BaseCharacterBuyAction(recruit)
{
    public override int confirmAmount => hiringPlan.GetPremiumCostAmount();
    public override List<string?> iconUrls => [hiringPlan.iconUrl];

    public override void ConfirmAction() => userData.SendCommand(new RecruitBuyCommand(target, hiringPlan));
}
