/*
 * Offers to end the deck's rest for premium, taking icon and timer from the deck and handing the
 * spending to a board command.
 */
namespace Furrowdale.Trading;

/// <summary>Ends the deck's rest for premium; the confirmation shows the closed deck.</summary>
public class MergeMiniGameDeckSkipCooldownAction(
    MergeMiniGameModel objectModel,
    MergeMiniGameDeckModel deckModel,
    int skipAmount
) : SpendPremiumAction(skipAmount)
{
    public MergeMiniGameModel objectModel { get; } = objectModel;
    public MergeMiniGameDeckModel deckModel { get; } = deckModel;
    public override List<string?> iconUrls => [deckModel.closeIconUrl];
    public override bool confirmationRequired => true;
    public override BaseTimer skipTimer => deckModel.GetTimer();
    public override string descriptionText => Translator.Translate("ui_window_confirm_skip_crop");
    /// <summary>
    /// Each read builds a new command, whose constructor takes the cells and deck as they stand
    /// then.
    /// </summary>
    protected override AbstractCommand? command => new MergeMiniGameSkipDeckCooldownCommand(objectModel);
}
