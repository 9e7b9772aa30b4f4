namespace Furrowdale.Characters;

// TODO(characters): build this; so far it holds only what its callers need, and never has a wish.
public class WishBehavior
{
    public WishBehavior(CharacterModel character, WishData? wishData, IUserData userData) { }

    public Signal wishChangeSignal { get; } = new();
    public bool hasActiveWish => false;
    public bool isReadyToGenerateWish => false;

    public void Update(RawCharacterLocationData data) { }

    public void WishCancel() { }

    public void Clear() => wishChangeSignal.RemoveAll();
}
