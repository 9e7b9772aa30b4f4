namespace Furrowdale.Trading;

/// <summary>
/// A command that reports the board: the server takes the board whole with it, or refuses it. The server's answer
/// makes its record the board's again; its refusal leaves the board the player's (see
/// <see cref="MergeMiniGameModel.OnBoardRefused"/>).
/// </summary>
public abstract class MergeBoardCommand(
    MergeMiniGameModel stall,
    string name,
    params ReadOnlySpan<(string key, object? value)> parameters
) : BaseCommand(name, parameters)
{
    /// <summary>The type of the server's refusal of the board itself, apart from a refusal of the command.</summary>
    public const string BOARD_REFUSED = "board_refused";

    protected MergeMiniGameModel stall { get; } = stall;

    protected override void ProcessUpdate(ServerResponse data)
    {
        stall.OnBoardTaken();
        base.ProcessUpdate(data);
    }

    public override void HandleError(SocketCommandError error)
    {
        stall.OnBoardRefused(error);
        base.HandleError(error);
    }
}

/// <summary>Keeps the board as it stands; sent when the deck's last draw is made and when the window goes.</summary>
public class MergeMiniGameSaveStateCommand(
    MergeMiniGameModel game,
    List<RawMergeMiniGameCellData>? cells,
    RawMergeMiniGameDeckData? deck
)
    : MergeBoardCommand(
        game,
        CommonCommandTypes.MERGE_MINI_GAME_SAVE_STATE,
        ("user_object_id", game.instanceId),
        ("cells", cells ?? []),
        ("deck", deck)
    );

/// <summary>A rest has run out, of the deck or of the orders; carries the board of that moment.</summary>
public class MergeTriggerCommand(string name, MergeMiniGameModel game)
    : MergeBoardCommand(
        game,
        name,
        ("user_object_id", game.instanceId),
        ("cells", game.GetCellsData() ?? []),
        ("deck", game.GetDeckData())
    );

/// <summary>Pays to end the deck's rest; carries the board of the moment the player agreed.</summary>
public class MergeMiniGameSkipDeckCooldownCommand(MergeMiniGameModel game)
    : MergeBoardCommand(
        game,
        CommonCommandTypes.MERGE_MINI_GAME_SKIP_DECK_COOLDOWN,
        ("user_object_id", game.instanceId),
        ("cells", game.GetCellsData() ?? []),
        ("deck", game.GetDeckData())
    );

/// <summary>
/// Hands an order's chips over. The round's reward and the board's chips turned into their goods are shown together in
/// the reward window, after the board has played the change, and credited when it closes. A refusal gives the input
/// back and the chips that it took.
/// </summary>
public class MergeMiniGameCompleteOrderCommand(
    MergeMiniGameModel game,
    MergeMiniGameOrderController controller,
    MergeMiniGameOrderModel order,
    List<RawMergeMiniGameCellData>? cells,
    RawMergeMiniGameDeckData? deck
)
    : MergeBoardCommand(
        game,
        CommonCommandTypes.MERGE_MINI_GAME_COMPLETE_ORDER,
        ("user_object_id", game.instanceId),
        ("order_index", order.index),
        ("cells", cells ?? []),
        ("deck", deck)
    )
{
    public const string REWARDS = "merge_game_rewards";
    public const string CONVERSION = "merge_game_conversion";

    public List<Cost> rewards { get; private set; } = [];

    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        if (appliedCosts.positiveCosts.Count > 0)
            rewards =
            [
                .. appliedCosts.SplitPositiveCosts(REWARDS) ?? [],
                .. appliedCosts.SplitPositiveCosts(CONVERSION) ?? [],
            ];
        base.UpdateResources(appliedCosts);
    }

    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        if (rewards.Count > 0)
            stall.OnRoundRewarded();
        controller.OnOrderComplete(order);
        if (rewards.Count == 0)
            return;
        controller.OnGetReward(() =>
        {
            userData.resourcesHandler.ProcessDropWindowLoot(rewards);
            rewards = [];
        });
    }

    protected override void ProcessErrorResponse() => stall.OnOrderRefused();
}

/// <summary>Ends the deck's rest for premium; the confirmation shows the closed deck.</summary>
public class MergeMiniGameDeckSkipCooldownAction(
    MergeMiniGameModel objectModel,
    MergeMiniGameDeckModel deckModel,
    int skipAmount
) : SpendPremiumAction(skipAmount)
{
    public MergeMiniGameModel objectModel { get; } = objectModel;
    public MergeMiniGameDeckModel deckModel { get; } = deckModel;
    public override List<string?> iconUrls => [deckModel.closeIconUrl];
    public override bool confirmationRequired => true;
    public override BaseTimer skipTimer => deckModel.GetTimer();
    public override string descriptionText => Translator.Translate("ui_window_confirm_skip_crop");
    protected override AbstractCommand? command => new MergeMiniGameSkipDeckCooldownCommand(objectModel);
}

public class MergeMiniGameShowWindowAction(MergeMiniGameModel game, IUserData userData)
    : ShowWindowAction(game, userData)
{
    protected override WindowBaseModel CreateWindowParameters() => new MergeMiniGameWindowModel(game);

    protected override void AfterExecute()
    {
        base.AfterExecute();
        game.HideBubble();
    }
}

public class MergeMiniGameWindowModel(MergeMiniGameModel game) : ObjectWindowModel(game, WINDOW_TYPE)
{
    public const string WINDOW_TYPE = "merge_mini_game";

    public MergeMiniGameModel game { get; } = game;
}
