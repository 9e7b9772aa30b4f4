namespace Furrowdale.Characters;

// The character's wish.
public partial class CharacterModel
{
    public void ConfirmLossOfWish(Action confirmCallback) =>
        userData.uiModel.ShowWindow(
            new ConfirmLossOfWishWindowModel(new(this, confirmCallback, ShowWish)),
            isModal: true
        );

    void ShowWish()
    {
        if (hasActiveWish)
            userData.uiModel.CloseAllWindows();
    }
}
