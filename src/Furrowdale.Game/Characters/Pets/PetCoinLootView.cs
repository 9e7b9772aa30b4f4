/*
 * Ties an amount of experience to one pet and adds it to that pet's coins when the loot is
 * collected.
 */
namespace Furrowdale.Characters;

/// <summary>A pickup that gives a pet experience.</summary>
public class PetCoinLootView : LootView
{
    public PetModel pet { get; private set; } = null!;

    public void Init(int amount, PetModel pet)
    {
        this.pet = pet;
        Init(null, amount, 0, false);
    }

    public void OnLootCollect() => pet.UpdatePetCoinAmount(delta);

    public bool MoveToTargetPointRequired() => pet.isFollower;

    /// <summary>
    /// The icon is a UI frame, so the task is already complete.
    /// </summary>
    protected override Task<Sprite?> GetTexture() => Task.FromResult(GetLoadedTexture());

    protected override Sprite? GetLoadedTexture() => UIAssets.GetFrame("ui_icon_pet_xp");
}
