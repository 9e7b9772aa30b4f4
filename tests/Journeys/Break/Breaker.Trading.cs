using Furrowdale.Trading;

namespace Furrowdale.Journeys;

// The trades that take a window's buttons in a row: a caravan loaded, sent and its trip skipped, and goods put on an
// exchange's scales, the piece begun and finished now.
public sealed partial class Breaker
{
    /// <summary>
    /// The next press of a trade in the window on top, or null where none is open or its next button is out of reach:
    /// an empty slot of an idle caravan filled from the storage's picker, the loaded caravan sent, its trip or rest
    /// skipped; the exchange's goods tapped onto the scales until they are worth the piece, the piece begun and
    /// finished now. The confirmation that follows is an errand's window of its own. Among the windows' many other
    /// controls random presses seldom strung these together before an Escape took the load back: no full-size run had
    /// sent a caravan or begun an exchange.
    /// </summary>
    internal Vector2? NextStepOfATrade()
    {
        foreach (var question in game.All<ConfirmPurchaseWindow>())
            if (AtTheTradesQuestion(question) is { } answer)
                return answer;
        foreach (var picker in game.All<ResourceSelectorWindow>())
            if (AtTheCaravansPicker(picker) is { } pick)
                return pick;
        foreach (var window in game.All<CaravanWindow>())
            if (
                window.model is CaravanWindowModel { caravan: var caravan }
                && AtTheCaravan(window, caravan) is { } step
            )
                return step;
        foreach (var window in game.All<ArtifactExchangeWindow>())
            if (
                window.model is ObjectWindowModel { target: ArtifactExchangeModel exchange }
                && AtTheExchange(window, exchange) is { } step
            )
                return step;
        return null;
    }

    /// <summary>Whether a trade's window is open, so that its next step may be taken; no chance is drawn without one.</summary>
    bool TradesOpen() =>
        game.All<CaravanWindow>() is [_, ..]
        || game.All<ConfirmPurchaseWindow>().Exists(AsksForATrade)
        || game.All<ArtifactExchangeWindow>() is [_, ..]
        || game.All<ResourceSelectorWindow>() is [_, ..];

    /// <summary>Whether a load is begun: goods being picked for a caravan or lying in its slots, or on the scales.</summary>
    bool TradeBegun() =>
        game.All<ResourceSelectorWindow>() is [_, ..]
        || game.All<ConfirmPurchaseWindow>().Exists(AsksForATrade)
        || game.All<CaravanWindow>()
            .Exists(window =>
                window.model is CaravanWindowModel { caravan: { isEditMode: true, slots: { } slots } }
                && slots.Exists(slot => slot.isFill)
            )
        || game.All<ArtifactExchangeWindow>()
            .Exists(window =>
                window.model is ObjectWindowModel { target: ArtifactExchangeModel { isBusy: false } exchange }
                && exchange.exchangeController.slots.Exists(slot => slot.isEngage)
            );

    /// <summary>
    /// The Confirm of the question that a trade's button asked (a caravan's send, a trip's or a piece's skip), while it
    /// stands open over the trade: closed unanswered, it left the load where it was, the trade's next step asked it again,
    /// and the input tried to leave again and again under the trade's window (16 times in 127 actions of a full run).
    /// </summary>
    Vector2? AtTheTradesQuestion(ConfirmPurchaseWindow question)
    {
        // Growing open, its button slides from under a press that came too soon, which then takes nothing; closing, it
        // takes no press at all.
        if (!AsksForATrade(question) || !question.canvasGroup.Interactable || Tween.IsTweening(question.GetChild()))
            return null;
        return game.All<ActionButton>(question)
            .Select(confirm => Pressable(confirm, $"{nameof(ConfirmPurchaseWindow)} {Errand}confirm"))
            .FirstOrDefault(point => point != null);
    }

    /// <summary>
    /// Whether a question is about a trade: the window of the trade stands faded out under it, so that its question is
    /// the only sign of the trade on the screen.
    /// </summary>
    static bool AsksForATrade(ConfirmPurchaseWindow question) =>
        question.model is ConfirmPurchaseWindowBaseModel { question: var asked }
        && (
            asked is CaravanModel or ArtifactExchangeModel
            || asked is AbstractObjectAction { target: CaravanModel or ArtifactExchangeModel }
        );

    /// <summary>The picked goods' Add, else goods that the storage holds.</summary>
    Vector2? AtTheCaravansPicker(ResourceSelectorWindow picker)
    {
        foreach (var hint in game.All<EquipmentResourceSelectorHint>())
        foreach (var add in hint.Node.GetAllInChildren<ActionButton>())
            if (Pressable(add, $"hint {Errand}add") is { } point)
                return point;
        return game.All<StorageSelectItem>(picker)
            .Where(item => ApplicationBase.userData.resourcesHandler.GetResource(item.resourceId) is { amount: > 0 })
            .Select(item => Pressable(item.Node, $"{nameof(ResourceSelectorWindow)} {Errand}goods"))
            .FirstOrDefault(point => point != null);
    }

    /// <summary>
    /// Send once a slot is loaded, else an empty slot's Fill; the skip while the caravan is away or resting, if the
    /// gems are there.
    /// </summary>
    Vector2? AtTheCaravan(CaravanWindow window, CaravanModel caravan)
    {
        var place = nameof(CaravanWindow);
        if (caravan.hasRunningTimer)
            return Gems() >= caravan.skipAmount && !HoldsBackGemsIn(place)
                ? PaysGemsIn(
                    place,
                    game.All<PremiumButtonBig>(window)
                        .Select(skip => Pressable(skip, $"{place} {Errand}skip"))
                        .FirstOrDefault(point => point != null)
                )
                : null;
        if (!caravan.isEditMode)
            return null;
        if (caravan.slots?.Exists(slot => slot.isFill) == true)
            return game.All<ActionButton>(window)
                .Where(button => Labelled(button.Node, "ui_button_send"))
                .Select(send => Pressable(send, $"{place} {Errand}send"))
                .FirstOrDefault(point => point != null);
        return game.All<CaravanSlotItem>(window)
            .Where(slot => slot.slotModel is { isFill: false, isLocked: false })
            .SelectMany(slot => slot.Node.GetAllInChildren<ActionButton>())
            .Where(button => Labelled(button.Node, "ui_button_fill"))
            .Select(fill => Pressable(fill, $"{place} {Errand}fill"))
            .FirstOrDefault(point => point != null);
    }

    /// <summary>
    /// The skip of the piece being made, if the gems are there; else its Make once the scales hold enough, else the
    /// goods worth most that can still go on them, as a player fills the scales quickly.
    /// </summary>
    Vector2? AtTheExchange(ArtifactExchangeWindow window, ArtifactExchangeModel exchange)
    {
        var place = nameof(ArtifactExchangeWindow);
        var controller = exchange.exchangeController;
        // The carousel's page in sight holds the one target whose buttons a press reaches.
        var targets = game.All<TargetResourceItem>(window);
        if (exchange.isBusy)
            return HoldsBackGemsIn(place)
                ? null
                : PaysGemsIn(
                    place,
                    targets
                        .Where(item => Gems() >= item.targetResourceModel.GetSkipPrice())
                        .SelectMany(item => item.Node.GetAllInChildren<PremiumButtonBig>())
                        .Select(skip => Pressable(skip, $"{place} {Errand}skip"))
                        .FirstOrDefault(point => point != null)
                );
        if (controller.CanStartExchange())
            return targets
                .SelectMany(item => item.Node.GetAllInChildren<ActionButtonWithIcon>())
                .Select(make => Pressable(make, $"{place} {Errand}make"))
                .FirstOrDefault(point => point != null);
        if (!controller.canFillSlot)
            return null;
        return game.All<ExchangedIngredientItem>(window)
            .Where(item => item.model is { active: true, isEnoughResource: true })
            .OrderByDescending(item => item.model.Value())
            .Select(goods => Pressable(goods.Node, $"{place} {Errand}goods"))
            .FirstOrDefault(point => point != null);
    }

    static int Gems() => ApplicationBase.userData.resourcesHandler.premiumResource.amount;

    /// <summary>Where a press takes a shown, enabled button that nothing covers, noted as what the input aimed at.</summary>
    Vector2? Pressable(Component button, string aimedAt) => Pressable(button.Node, aimedAt);

    Vector2? Pressable(Node node, string aimedAt)
    {
        if (
            node is not UiNode ui
            || !node.IsActiveInScene
            || node.Get<BaseButton>() is { interactable: false }
            || node.Get<IPointerClick>() is not Component { Enabled: true }
            || UiSystem.ScreenCenter(ui) is var center && !((Target)node).IsReachedAt(center)
        )
            return null;
        lastAimedAt = aimedAt;
        return center;
    }
}
