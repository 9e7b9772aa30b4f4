namespace Furrowdale.Characters;

/// <summary>The items of a character list. A lock that is asked for while they are being drawn waits for the last.</summary>
public class CharacterLoader : SimpleItemLoader
{
    public readonly Signal<CharacterModel, BaseCharacterItem> settleSignal = new();
    public readonly Signal<CharacterModel, BaseCharacterItem> resettleSignal = new();

    bool isItemsLocked;

    public IEnumerable<BaseCharacterItem> characterItems => itemArray.OfType<BaseCharacterItem>();

    public virtual void OnDrawComplete()
    {
        if (isItemsLocked)
            DrawLockedItems();
        isItemsLocked = false;
    }

    public void LockAllItems()
    {
        isItemsLocked = isDrawing;
        DrawLockedItems();
    }

    public void UnlockAllItems()
    {
        isItemsLocked = false;
        LockConcreteItems([]);
    }

    /// <summary>Locks the items of these characters, and unlocks all others.</summary>
    public void LockConcreteItems(IEnumerable<CharacterModel> characters)
    {
        foreach (var item in characterItems)
            if (characters.Contains(item.character))
                item.Lock();
            else
                item.Unlock();
    }

    public BaseCharacterItem? GetConcreteItem(CharacterModel? character) =>
        characterItems.FirstOrDefault(item => item.character == character);

    protected override void AddListeners(BaseRenderableItem item)
    {
        var characterItem = (BaseCharacterItem)item;
        characterItem.actionButtonSignal.Add(settleSignal.Invoke);
        characterItem.resettleSignal.Add(resettleSignal.Invoke);
    }

    void DrawLockedItems()
    {
        foreach (var item in characterItems)
            item.Lock();
    }
}

/// <summary>A character list that may end in a button for hiring one more.</summary>
public class PeasantCharacterLoader : CharacterLoader
{
    public readonly Signal showHiringWorkerWindowSignal = new();

    // Made once: a strip that is drawn again shows the same button after its last item.
    RecruitButton? recruitButton;

    public bool hireWorkerButtonVisible { get; set; }

    public override void OnDrawComplete()
    {
        base.OnDrawComplete();
        if (!hireWorkerButtonVisible)
            return;
        if (recruitButton is null)
        {
            recruitButton = Templates.Create<RecruitButton>("Prefabs/Buttons/RecruitButton", content);
            recruitButton.onClick.Add(showHiringWorkerWindowSignal.Invoke);
        }
        recruitButton.visible = true;
        recruitButton.Node.MoveToLast();
    }

    /// <summary>The button for hiring goes with the items, and comes back after the last of the next draw.</summary>
    public override void RemoveItems()
    {
        base.RemoveItems();
        recruitButton?.visible = false;
    }

    [Template("Prefabs/Loaders/PeasantCharacterLoader")]
    Node Build() => content = Kit.Row(10);

    /// <summary>The same list, standing in a column.</summary>
    [Template("Prefabs/Loaders/PeasantCharacterColumn")]
    Node BuildColumn() => content = Kit.Column(10);
}
