namespace Furrowdale.Characters.Looks;

/// <summary>A pet's appearance, which the pet's own level opens as well as the player's.</summary>
[ItemView<PetAppearanceModel>(TYPE)]
public class PetAppearanceItem : AppearanceItem, IItemView<PetAppearanceModel>
{
    public PetAppearanceModel? petAppearanceModel { get; private set; }

    public void Init(PetAppearanceModel model) => Init((IRenderableItem)model);

    public override void Init(IRenderableItem model)
    {
        base.Init(model);
        petAppearanceModel = model as PetAppearanceModel;
    }

    public override void UpdateItemStatus()
    {
        ClearItemStatus();
        if (petAppearanceModel is not { } pet)
            base.UpdateItemStatus();
        else if (!pet.isEnableForLevel)
            DrawLockedForLevelView(pet.GetLockedLevelAlias(), pet.unlockedLevel);
        else if (pet.isEnabledForPetLevel)
            base.UpdateItemStatus();
        else
            DrawLockedForLevelView(pet.GetLockedPetLevelAlias(), pet.unlockedPetLevel);
    }

    protected override float pictureWidth => PET_PICTURE_WIDTH;

    [Template("Prefabs/Items/PetAppearanceItem")]
    Node Build() => FigureFrame();
}

/// <summary>A pet's outfit: locked by the pet's level too, and never by a research.</summary>
[ItemView<PetSkinModel>(TYPE)]
public class PetSkinItem : SkinItem, IItemView<PetSkinModel>
{
    public PetSkinModel? petSkinModel { get; private set; }

    public void Init(PetSkinModel model) => Init((IRenderableItem)model);

    public override void Init(IRenderableItem model)
    {
        base.Init(model);
        petSkinModel = model as PetSkinModel;
    }

    protected override void DrawLockedView()
    {
        if (petSkinModel is not { } pet)
        {
            base.DrawLockedView();
            return;
        }
        var level = !pet.isEnableForLevel;
        if (level && pet.IsLockedByQuest())
        {
            DrawLockedQuestView(withDescription: false);
            DrawLockedForLevelView(pet.GetLockedLevelAlias(), pet.outfitLevel);
        }
        else if (level)
            DrawLockedForLevelView(pet.GetLockedLevelAlias(), pet.outfitLevel);
        else if (!pet.isEnableForPetLevel)
            DrawLockedForLevelView(pet.GetLockedPetLevelAlias(), pet.outfitPetLevel);
        else if (pet.IsLockedByQuest())
            DrawLockedQuestView(withDescription: true);
        else if (pet.isEnabledForUnlockByResource)
            unlockButton.visible = true;
        else
            DrawCosts();
    }

    protected override float pictureWidth => PET_PICTURE_WIDTH;

    [Template("Prefabs/Items/PetSkinItem")]
    Node Build() => SkinFrame();
}
