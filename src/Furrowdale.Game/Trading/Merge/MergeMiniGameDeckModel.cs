namespace Furrowdale.Trading;

/// <summary>The deck: it deals chips from the pool until its draws run out, then rests.</summary>
public class MergeMiniGameDeckModel : MergeMiniGameItemBaseModel
{
#pragma warning disable IDE1006 // as the game's design names it
    int _amount;
#pragma warning restore IDE1006

    public MergeMiniGameDeckModel(IUserData userData, MergeMiniGameModel objectModel)
    {
        this.objectModel = objectModel;
        timerBehavior = new(objectModel, userData.timerController);
    }

    public MergeMiniGameModel objectModel { get; }
    public MergeMiniGameDeckTimerBehavior timerBehavior { get; }
    public Signal onAmountChangeSignal { get; } = new();
    public int amount => _amount;
    public bool isCooldownState => timerBehavior.running;
    public string? openIconUrl => objectModel.openDeckImageUrl;
    public string? closeIconUrl => objectModel.closeDeckImageUrl;

    public override MergeBaseItem? CreateItem()
    {
        var view = Templates.Create<MergeDeckItem>();
        view.Init(this);
        return view;
    }

    public override void OnItemChangeCell(int destinationCell) => onCellChangeSignal.Invoke(destinationCell, this);

    public void Update(RawMergeMiniGameDeckData? data)
    {
        _position = data?.position ?? 0;
        _amount = data?.amount ?? 0;
        timerBehavior.UpdateTime(data?.time_left);
    }

    /// <summary>
    /// The player's tap: a draw, or the offer to skip the rest. Nothing is drawn once the draws have run out, even
    /// before the save's answer has started the rest.
    /// </summary>
    public void GenerateNewChip()
    {
        if (isCooldownState)
        {
            SendSkipCooldown();
            return;
        }
        if (_amount <= 0)
            return;
        if (!objectModel.GenerateNewChip())
            return;
        _amount--;
        onAmountChangeSignal.Invoke();
        if (_amount == 0)
            objectModel.SaveState();
    }

    public RawMergeMiniGameDeckData GetData() => new() { position = _position, amount = _amount };

    public BaseTimer GetTimer() => timerBehavior.timer;

    public void SendSkipCooldown() =>
        new MergeMiniGameDeckSkipCooldownAction(objectModel, this, timerBehavior.GetSkipPrice()).Execute();

    public void ClearBehaviors() => timerBehavior.Clear();
}
