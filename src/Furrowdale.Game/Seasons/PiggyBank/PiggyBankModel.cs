namespace Furrowdale.Seasons;

/// <summary>
/// The player's piggy bank: its count follows the progress of its hidden quest, turned into the bank's resource by the
/// library's coefficient; from the library's minimum on the count can be bought as a shop product. The server may rest
/// the bank, and its button is hidden meanwhile. Both countdowns tell the server when they run out.
/// </summary>
public class PiggyBankModel : ITemporary, ITriggerable
{
    public const string QUEST_MISSING = "[piggy-bank] piggy bank quest is missing";

    public PiggyBankModel(PiggyBankData staticData, UserData userData, int instanceId, int productId)
    {
        this.staticData = staticData;
        this.userData = userData;
        this.instanceId = instanceId;
        timerBehavior = new(this, userData.timerController);
        cooldownTimerBehavior = new(this, userData.timerController);
        if (userData.productsController.GetProduct(productId) is { } product)
            this.product = new PiggyBankProductModel(product.productData, userData.productsController, staticData.id);
    }

    public PiggyBankData staticData { get; }
    public UserData userData { get; }
    public int instanceId { get; }
    public int stageCount => staticData.stages.Count;

    public PiggyBankTimerBehavior timerBehavior { get; }
    public PiggyBankCooldownTimerBehavior cooldownTimerBehavior { get; }
    public BaseTimer timer => timerBehavior.timer;
    public BaseTimer cooldownTimer => cooldownTimerBehavior.timer;

    /// <summary>The count that the bank holds now.</summary>
    public int progress { get; private set; }
    public int stage { get; private set; }
    public int purchaseCount { get; private set; }
    public int purchaseLimit { get; private set; }
    public PiggyBankQuestModel? piggyBankQuestModel { get; private set; }

    /// <summary>The product of the record that made the bank; later records do not change it.</summary>
    public PiggyBankProductModel? product { get; }

    /// <summary>The count, the stage or a countdown has changed.</summary>
    public readonly Signal changeStateSignal = new();

    /// <summary>Raised after every record.</summary>
    public readonly Signal changeCooldownStateSignal = new();

    /// <summary>The bank has been dropped.</summary>
    public readonly Signal clearSignal = new();

    public float progressCoefficient => staticData.resourceMax == 0 ? 0 : (float)progress / staticData.resourceMax;
    public bool isCooldown => cooldownTimer.running;
    public bool isCanBuy => progress >= staticData.resourceMin;
    public int resourceId => staticData.resourceId;
    public PiggyBankUiConfig ui => staticData.ui;
    public string productPrice => product?.storePrice ?? "";
    public bool isSeen => userData.userPreferences.lastSeenPiggyBank == staticData.id;
    public string? resourceIconUrl => Library.Instance.GetResourceData(resourceId)?.iconUrl;

    public int GetMainImageId() => Stage()?.main_image_file_id ?? 0;

    public int GetButtonImageId() => Stage()?.button_image_file_id ?? 0;

    IPiggyBankStageData? Stage() => stage < staticData.stages.Count ? staticData.stages[stage] : null;

    public void OnTrigger() => changeStateSignal.Invoke();

    public void ShowWindow() => userData.piggyBankHandler.ShowPiggyBankWindow(this);

    /// <summary>Starts the purchase, once the bank holds enough.</summary>
    public void BuyPiggyBankProduct()
    {
        if (!isCanBuy || product == null)
            return;
        userData.fbLogger.GApurchasePiggyBank(staticData.id);
        userData.productsController.BuyProduct(product);
    }

    public void SendPiggyBankWasSeen() => userData.userPreferences.SaveLastSeenPiggyBank(staticData.id);

    public void Update(RawPiggyBankAuthData record)
    {
        cooldownTimerBehavior.UpdateTime(record.cooldown_time_left);
        timerBehavior.UpdateTime(record.time_left);
        AttachQuest();
        (purchaseCount, purchaseLimit) = (record.purchase_count, record.purchase_limit);
        changeCooldownStateSignal.Invoke();
    }

    /// <summary>Lets go of the quest and the countdowns, and tells the views that the bank is gone.</summary>
    public void Clear()
    {
        DetachQuest();
        timerBehavior.Clear();
        cooldownTimerBehavior.Clear();
        clearSignal.Invoke();
        changeStateSignal.RemoveAll();
        changeCooldownStateSignal.RemoveAll();
        clearSignal.RemoveAll();
    }

    void AttachQuest()
    {
        if (piggyBankQuestModel != null || isCooldown)
        {
            RecomputeFill();
            return;
        }
        if (userData.questsHandler.GetQuestModel(staticData.questId) is not PiggyBankQuestModel quest)
            throw new InvalidDataException(QUEST_MISSING);
        piggyBankQuestModel = quest;
        quest.changeStateSignal.Add(RecomputeFill);
        quest.questRemovedSignal.Add(DetachQuest);
        RecomputeFill();
    }

    void DetachQuest()
    {
        piggyBankQuestModel?.changeStateSignal.Remove(RecomputeFill);
        piggyBankQuestModel?.questRemovedSignal.Remove(DetachQuest);
        piggyBankQuestModel = null;
    }

    void RecomputeFill()
    {
        var condition = piggyBankQuestModel?.GetConditions() is [var first, ..] ? first.GetProgress() : 0;
        progress = Math.Min(
            staticData.resourceMax,
            (int)Math.Floor(staticData.coefficient * condition + staticData.startCount)
        );
        for (var i = staticData.stages.Count - 1; i >= 0; i--)
            if (staticData.stages[i].amount <= progress)
            {
                stage = i;
                break;
            }
        changeStateSignal.Invoke();
    }
}
