namespace Furrowdale.Seasons;

/// <summary>The give button of a season task, small enough for its card.</summary>
public class SeasonTaskGiveButtonContainer : QuestGiveButtonContainer
{
    protected override ButtonSize giveSize => ButtonSize.Small;

    protected override bool showsCompleteIcon => false;

    // Buying what is missing is the hint's help: the card has no room for a second button.
    protected override void InitSkipButton() { }
}
