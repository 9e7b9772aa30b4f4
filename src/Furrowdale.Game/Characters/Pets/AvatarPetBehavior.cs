namespace Furrowdale.Characters;

/// <summary>The pet that walks behind an avatar: it sets off after the avatar, and stays within two cells of it.</summary>
public class BasePetBehavior(AvatarModel character)
{
    public const int DISTANCE = 2;

    protected VisitorPetModel? pet;

    public AvatarModel character { get; } = character;
    public bool hasPet => pet != null;

    public virtual void AttachPet(VisitorPetModel value)
    {
        pet = value;
        if (value.canMove)
            value.MoveToAvatarPosition(character.isoX, character.isoY, ignorePassableTile: true);
        KeepClose();
    }

    public virtual void RemovePet() => pet = null;

    public virtual VisitorPetModel? GetPet() => pet;

    public void MoveToAvatarPosition(float x, float y, bool ignorePassableTile)
    {
        if (pet is { canMove: true })
            pet.MoveToAvatarPosition(x, y, ignorePassableTile);
    }

    public void OnAvatarMoveComplete() => KeepClose();

    public virtual void ClearPetGoals() { }

    // A pet that may not move now, as one with a find to give, only learns where to go later.
    protected void KeepClose() => pet?.SetMovementArea(character.GetBounds(), DISTANCE, force: pet.canMove);
}

/// <summary>The player's own pet, which leaves the avatar when it stops following.</summary>
public class AvatarPetBehavior(AvatarModel character) : BasePetBehavior(character)
{
    PetModel? petModel;

    public override void AttachPet(VisitorPetModel value)
    {
        if (petModel != value)
        {
            petModel?.removeFromAvatarSignal.Remove(RemovePet);
            petModel = value as PetModel;
            petModel?.removeFromAvatarSignal.Add(RemovePet);
        }
        base.AttachPet(value);
    }

    public override void RemovePet()
    {
        base.RemovePet();
        petModel?.removeFromAvatarSignal.Remove(RemovePet);
        petModel = null;
    }

    public override VisitorPetModel? GetPet() => petModel;

    public override void ClearPetGoals()
    {
        if (petModel == null)
            return;
        petModel.ClearGoals();
        KeepClose();
    }
}
