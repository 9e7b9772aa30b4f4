/*
 * Carries a character's wish to the server: asking for one, declining it, paying for it and
 * showing its window. The generate and cancel actions send their command in AfterExecute. The
 * complete action sends nothing itself: it settles the price and hands over to
 * WishBehavior.OnWishGenerateStarted, which ends the wish on this side and then sends
 * CharacterWishCompleteCommand.
 */
namespace Furrowdale.Characters;

public class CharacterWishGenerateAction(CharacterModel character) : AbstractCharacterAction(character)
{
    protected override void AfterExecute() => userData.SendCommand(new CharacterWishGenerateCommand(target));
}

public class CharacterWishGenerateCommand(CharacterModel target)
    : CharacterCommand(target, CommonCommandTypes.CHARACTER_WISH_GENERATE, ("user_character_id", target.instanceId));

public class CharacterWishCancelAction(CharacterModel character, Action? onRefused = null)
    : AbstractCharacterAction(character)
{
    protected override void AfterExecute() => userData.SendCommand(new CharacterWishCancelCommand(target, onRefused));
}

public class CharacterWishCancelCommand(CharacterModel target, Action? onRefused = null)
    : CharacterCommand(target, CommonCommandTypes.CHARACTER_WISH_CANCEL, ("user_character_id", target.instanceId))
{
    protected override void ProcessErrorResponse()
    {
        // WishBehavior has already stopped the wish's timer by now, so it is the callback, its
        // KeepWish, that lets the refused wish run on.
        base.ProcessErrorResponse();
        onRefused?.Invoke();
    }
}

/// <summary>Fulfils a wish, after offering to buy whatever it lacks.</summary>
public class CharacterWishCompleteAction(WishBehavior behavior, CharacterModel character) : IAction, IPurchaseResource
{
    /// <summary>
    /// Fixed as the action is made, so a record that changes the wish meanwhile does not alter the
    /// price being settled; empty for a wish without a cost.
    /// </summary>
    public List<CostModel> costs { get; } = behavior.wishCost is { } cost ? [cost] : [];
    public string? iconUrl => character.GetPreviewFileURL();
    public string purchaseDescription => Translator.Translate("ui_buy_resource_character_wish");
    public string purchaseButtonText => Translator.Translate("ui_btn_ok");
    public int spinnerMaxCount => 1;

    public void Execute()
    {
        var resources = character.userData.resourcesHandler;
        if (resources.CheckCostModels(costs))
            OnPurchaseComplete();
        else if (resources.OpenPurchaseWindow(this) is { } window)
            CloseWithTheWish(window);
    }

    // A wish may be over while its price is being bought: its window then offers nothing the wish still wants, and its
    // button would fulfil nothing. What was bought already stays bought.
    void CloseWithTheWish(WindowBaseModel window)
    {
        var gone = character.wishGoneSignal;
        gone.AddOnce(window.CloseWindow);
        // If the window closes first, its handler must leave the character's signal, which would
        // otherwise hold on to a closed window and close it again later.
        window.closeSignal.AddOnce(() => gone.Remove(window.CloseWindow));
    }

    /// <summary>
    /// The wish may have run out during the purchase; the behavior then sends no command.
    /// </summary>
    public void OnPurchaseComplete() => behavior.OnWishGenerateStarted();
}

public class CharacterWishCompleteCommand(int characterId, Action? onRefused = null)
    : DropLootCommand(CommonCommandTypes.CHARACTER_WISH_COMPLETE, ("user_character_id", characterId))
{
    protected override void ProcessErrorResponse() => onRefused?.Invoke();
}

public class CharacterWishShowWindowAction(CharacterModel character) : CharacterShowWindowAction(character)
{
    protected override WindowBaseModel CreateWindowModel() => new CharacterWishWindowModel(userData, target);

    // The last showing may have paged on to somebody else.
    protected override void BeforeExecute() => ((CharacterWishWindowModel)windowModel).characterModel = target;
}
