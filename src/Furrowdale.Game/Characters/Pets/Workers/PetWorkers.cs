namespace Furrowdale.Characters.Looks;

// Pets for work that asks for them: which are listed, why one cannot go, and a row of slots that pages.

/// <summary>The pets of the drawn location that can work, the free ones first.</summary>
public class PetCharacterStrategy : ICharacterStrategy
{
    public List<CharacterModel> GetCharacters(IReadOnlyList<CharacterModel> characters) =>
        [
            .. characters
                .OfType<PetModel>()
                .Where(pet =>
                    pet.type == CharacterType.TYPE_PET
                    && pet.isWorker
                    && pet.IsOnActiveLocation()
                    && !pet.IsDeactivatedStatus()
                )
                .OrderBy(pet => pet.isWorking)
                .ThenBy(pet => pet.isHungry)
                .ThenBy(pet => pet.isFollower)
                .ThenBy(pet => pet.instanceId),
        ];
}

/// <summary>A pet in a list of workers, dimmed with a badge while it is hungry or following.</summary>
[ItemView<PetModel>(WorkerCharacterItem.TYPE)]
public class PetCharacterItem : BaseCharacterItem
{
    PetModel pet => (PetModel)character;

    protected override bool CanSelect() => pet.canWork;

    protected override void Deselect() => portraitAlpha = pet.canWork ? 1 : DIMMED;

    protected override void DrawCharacterStateView()
    {
        RemoveCharacterStateView();
        if (pet.isWorking)
        {
            DrawInWorkView();
            hintText = Translator.Translate(
                "ui_hint_pet_cant_work_is_working",
                new() { ["building_name"] = pet.GetWorkTargetName() }
            );
        }
        else if (pet.isFollower)
            DrawBadge<FollowingView>("ui_hint_pet_cant_work_is_following");
        else if (pet.isHungry)
            DrawBadge<HungryView>("ui_hint_pet_cant_work_is_hungry");
        else
        {
            portraitAlpha = 1;
            hintText = Translator.Translate("ui_hint_character_work");
        }
    }

    /// <summary>A pet that cannot go is shown in its house, where it can be fed or sent home.</summary>
    protected override void OnUnselectableStateClicked() => pet.ShowPetHouseWindow(showActionButtonHelper: true);

    void DrawBadge<T>(string hintAlias)
        where T : CharacterStateView
    {
        LoadView<T>();
        portraitAlpha = DIMMED;
        hintText = Translator.Translate(hintAlias);
    }

    [Template("Prefabs/Items/PetCharacterItem")]
    Node Build() => Frame();
}

/// <summary>
/// The list of pets that the slots take from: a worker list, so that a tap on an empty slot picks the best free pet,
/// but one that hires nobody.
/// </summary>
public class PetLoader : WorkerLoader
{
    protected override bool hireWorkerButtonVisible => false;

    public override void Init(List<CharacterGroup>? groups, string? itemType)
    {
        base.Init(groups ?? CharacterGroup.GetPetGroups(), WorkerCharacterItem.TYPE);
        headerTB.text = Translator.Translate("ui_choose_pet");
    }

    public static bool IsEnabledToDrawLoader(IReadOnlyCollection<CharacterModel>? characters, string groupType) =>
        characters is { Count: > 0 } && groupType == CharacterGroup.PETS;
}

/// <summary>Where the player picks the pets for a work. Build it with <c>PetSelector.Build</c>.</summary>
public class PetSelector : WorkerSelector
{
    PetSlotLoader petSlotLoader => (PetSlotLoader)slotLoader;

    /// <param name="stacked">The list under the slots, for a narrow place; beside them in a wide window.</param>
    public static UiNode Build(out PetSelector selector, bool stacked = true) =>
        Kit.CharacterPicker(out selector, new PetLoader(), new PetSlotLoader(), stacked);

    /// <summary>An empty choice keeps the pets chosen before that are still free.</summary>
    public override void DrawSlotLoader(List<CharacterModel>? characters, int capacity)
    {
        var before = selectedWorkers.OfType<PetModel>().Where(pet => pet.isFree).ToList<CharacterModel>();
        List<CharacterModel> chosen =
            characters is { Count: > 0 } ? characters
            : characters == null ? []
            : before;
        base.DrawSlotLoader(chosen, capacity);
        selectedWorkers.Clear();
        selectedWorkers.AddRange(chosen);
        petSlotLoader.SetIndex(0);
    }

    protected override void InitCharacterLoader()
    {
        characterLoader.Init(CharacterGroup.GetPetGroups(), null);
        AddSignalsToCharacterSelector();
    }

    protected override void OnSlotLoaderChange()
    {
        if (slotLoader.HasVacantSlots() || characterLoader.items.Count > 0)
            selectedWorkers.ForEach(characterLoader.LockConcreteItem);
    }

    protected override void CharacterEventHandler(
        CharacterModel target,
        BaseCharacterItem item,
        Action<CharacterModel, CharacterSlotItem> onComplete
    )
    {
        // The row scrolls just far enough to show the slot that the pet flies to.
        if (slotLoader.HasVacantSlots())
            petSlotLoader.BeforeEngaged(target);
        base.CharacterEventHandler(target, item, onComplete);
    }
}

/// <summary>A row of pet slots that shows five at a time, with arrows to page one slot along.</summary>
public class PetSlotLoader : SimpleWorkerSlotLoader
{
    public BaseButton leftArrow = null!;
    public BaseButton rightArrow = null!;

    public int startIndex { get; private set; }
    public int itemsPerRow { get; set; } = 5;
    public int columnCount { get; private set; }
    public int totalItemCount => columnCount;

    public override void Init(int slotCount)
    {
        columnCount = slotCount;
        base.Init(slotCount);
    }

    public void SetIndex(int start)
    {
        if (itemsPerRow < columnCount)
            ShowIndexHandler(start);
        else
        {
            renderedItems.ForEach(slot => slot.visible = true);
            leftArrow.visible = rightArrow.visible = false;
        }
    }

    /// <summary>The first slot that is vacant and not reserved; -1 when none is.</summary>
    public int GetVacantSlotIndex() => renderedItems.FindIndex(slot => slot is { isVacant: true, isLocked: false });

    /// <summary>The smallest scroll that shows the slot.</summary>
    public int GetNormalizedIndex(int index) =>
        index < startIndex ? index
        : index < startIndex + itemsPerRow ? startIndex
        : index - itemsPerRow + 1;

    /// <summary>When every vacant slot is reserved for a pet on its way there is nothing to scroll to.</summary>
    public void BeforeEngaged(CharacterModel pet)
    {
        if (GetVacantSlotIndex() is var vacant and >= 0)
            SetIndex(GetNormalizedIndex(vacant));
    }

    protected override CharacterSlotItem CreateRenderableItem() => Templates.Create<PetWorkerSlot>();

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.AddChild(Kit.RoundButton(out leftArrow, Glyphs.LEFT, ButtonStyle.Yellow, 56)).MoveToFirst();
        Node.AddChild(Kit.RoundButton(out rightArrow, Glyphs.RIGHT, ButtonStyle.Yellow, 56));
        leftArrow.visible = rightArrow.visible = false;
    }

    protected override void AfterAddedToStage()
    {
        Listen(leftArrow.onClick, PreviousPage);
        Listen(rightArrow.onClick, NextPage);
    }

    void PreviousPage() => SetIndex(startIndex - 1);

    void NextPage() => SetIndex(startIndex + 1);

    void ShowIndexHandler(int start)
    {
        startIndex = start;
        var first = Math.Max(start, 0);
        var last = Math.Min(columnCount, first + itemsPerRow - 1);
        foreach (var (index, slot) in renderedItems.Index())
            slot.visible = index >= first && index <= last;
        UpdateArrows();
    }

    void UpdateArrows()
    {
        if (itemsPerRow >= columnCount)
        {
            leftArrow.visible = rightArrow.visible = false;
            return;
        }
        leftArrow.visible = rightArrow.visible = true;
        if (startIndex + itemsPerRow == columnCount)
            rightArrow.visible = false;
        else if (startIndex == 0)
            leftArrow.visible = false;
    }
}

/// <summary>A pet's slot, which keeps what it shows when the row clears its slots, and its pet while it is out.</summary>
public class PetWorkerSlot : SimpleWorkerSlot
{
    public override void Clear() { }

    protected override bool isRemovable => !isVacant && !isBusy;

    [Template("Prefabs/Items/PetWorkerSlot")]
    Node Build() => Frame(RemoveMark());
}

/// <summary>A labelled button for windows that offer to choose a pet.</summary>
public class ChoosePetButton : LabelButton;
