namespace Furrowdale.Characters;

/// <summary>Mirrors a character's wish, and counts down the wish and the cooldown that follows it.</summary>
public class WishBehavior
{
    readonly CharacterModel characterModel;
    readonly WishData? wishData;
    readonly IUserData userData;
    readonly WishTimerBehavior wishTimerBehavior;
    readonly WishTimerBehavior cdWishTimerBehavior;
    bool isCooldown;
    Cost? randomRewards;

    /// <summary>When the wish runs out, by the server's last word on it.</summary>
    DateTimeOffset? wishEnd;

    public WishBehavior(CharacterModel characterModel, WishData? wishData, IUserData userData)
    {
        (this.characterModel, this.wishData, this.userData) = (characterModel, wishData, userData);
        wishTimerBehavior = new(characterModel, userData.timerController);
        cdWishTimerBehavior = new(characterModel, userData.timerController);
        wishTimer.triggerSignal.Add(OnWishTrigger);
    }

    public Signal wishChangeSignal { get; } = new();

    /// <summary>
    /// Raised when a wish is over on this side: run out, fulfilled or cancelled here, or ended by a record of the server.
    /// </summary>
    public Signal wishOverSignal { get; } = new();
    public CostModel? wishCost { get; private set; }
    public CostModel? mainReward { get; private set; }
    public BaseTimer wishTimer => wishTimerBehavior.timer;

    /// <summary>The rest after a wish, before the next may come.</summary>
    public BaseTimer cooldownTimer => cdWishTimerBehavior.timer;

    /// <summary>When the wish that the server last told of runs out, if one does.</summary>
    public DateTimeOffset? wishEndsAt => wishEnd;
    public bool hasActiveWish => wishTimerBehavior.running;

    /// <summary>
    /// The wish is not over until its timer has triggered. In its last second the timer shows no time left and the
    /// wish is no longer active, yet the server still holds it, and its cooldown has not begun on this side.
    /// </summary>
    public bool hasUnfinishedWish => hasActiveWish || !wishTimer.sleep;
    public bool isReadyToGenerateWish => !hasUnfinishedWish && !isCooldown;

    public void Update(RawCharacterLocationData data)
    {
        var had = hasUnfinishedWish;
        UpdateWish(data.wish);
        cdWishTimerBehavior.UpdateTime(data.wish_cooldown_time_left);
        isCooldown = cdWishTimerBehavior.running;
        wishChangeSignal.Invoke();
        if (had && !hasUnfinishedWish)
            wishOverSignal.Invoke();
    }

    /// <summary>What is given besides the main reward.</summary>
    public List<Cost> GetWishRewards() =>
        [.. wishData?.specialRewards ?? [], .. randomRewards is { } extra ? [extra] : Array.Empty<Cost>()];

    public void WishGenerate() => new CharacterWishGenerateAction(characterModel).Execute();

    public void WishComplete() => new CharacterWishCompleteAction(this, characterModel).Execute();

    public void WishCancel()
    {
        if (EndWish())
            new CharacterWishCancelAction(characterModel, KeepWish).Execute();
    }

    /// <summary>Despite its name, this fulfils the wish.</summary>
    public void OnWishGenerateStarted()
    {
        if (EndWish())
            userData.SendCommand(new CharacterWishCompleteCommand(characterModel.instanceId, KeepWish));
    }

    public void Clear()
    {
        wishTimerBehavior.Clear();
        cdWishTimerBehavior.Clear();
        wishChangeSignal.RemoveAll();
        wishOverSignal.RemoveAll();
    }

    /// <summary>False when the wish has run out already, as it may have while its price was being bought.</summary>
    bool EndWish()
    {
        if (!hasActiveWish)
            return false;
        wishTimerBehavior.Stop();
        isCooldown = true;
        wishOverSignal.Invoke();
        return true;
    }

    /// <summary>The server refused to end the wish, so it runs on to its end, unless a record has said otherwise.</summary>
    void KeepWish()
    {
        if (hasUnfinishedWish || wishEnd is not { } end)
            return;
        isCooldown = cdWishTimerBehavior.running;
        // Rounded up, so that the wish ends here no sooner than on the server.
        wishTimerBehavior.UpdateTime((int)Math.Max(0, Math.Ceiling((end - Clock.UtcNow).TotalSeconds)));
        wishChangeSignal.Invoke();
    }

    void UpdateWish(RawUserWishData? wish)
    {
        wishEnd = wish?.time_left is > 0 and var left ? Clock.UtcNow.AddSeconds(left) : null;
        wishCost = ModelOf(wish?.wish_cost, CostTarget.CHARACTER_WISH);
        mainReward = ModelOf(wish?.coin_reward_cost, null);
        randomRewards = wish?.random_reward_cost;
        wishTimerBehavior.UpdateTime(wish?.time_left);
    }

    CostModel? ModelOf(Cost? cost, string? costTarget) =>
        cost is { } line ? userData.resourcesHandler.CreateCostModel(new CostData(line), costTarget) : null;

    void OnWishTrigger()
    {
        isCooldown = true;
        wishOverSignal.Invoke();
    }
}

public class WishTimerBehavior(CharacterModel character, TimerController timers) : TimerBehavior(character, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new CharacterWishTimer((CharacterModel)target);
}

public class CharacterWishTimer(CharacterModel owner) : BaseTimer(owner, TimerType.TYPE_CHARACTER_WISH)
{
    public override AbstractCommand GetTriggerCommand() => new WishTrigger(owner);
}

/// <summary>The trigger made the character busy; a refusal frees it again.</summary>
public class WishTrigger(CharacterModel character)
    : CharacterCommand(
        character,
        CommonCommandTypes.CHARACTER_WISH_TRIGGER,
        ("user_character_id", character.instanceId)
    );
