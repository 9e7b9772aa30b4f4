/*
 * Keeps a single bubble for the hall: GetBubbleView makes it on the first request, and
 * UpdateBubbleView, which runs with each record, then shows or hides that same bubble by the
 * amount stored.
 */
namespace Furrowdale.Objects.Special;

// The bubble that shows while there are taxes to collect.
public partial class TownHallModel
{
    ObjectBubbleWithIcon? bubble
    {
        // A destroyed bubble reads as null, so GetBubbleView makes a new one and the other methods
        // leave the old one alone.
        get => field is { IsDestroyed: false } ? field : null;
        set;
    }

    public override bool haveBubble => true;

    public override ObjectBubbleView GetBubbleView()
    {
        if (bubble is { } made)
            return made;
        made = bubble = CreateBubble(() => GetShowWindowAction().Execute());
        if (isFakeObject || !isConstructed || isLockedByQuest || userData.visitHandler.isVisiting)
            made.Hide();
        else
            UpdateBubbleView();
        return made;
    }

    public override void UpdateBubbleView()
    {
        if (bubble == null)
            return;
        if (!isReadyToUseBubble || resourceAmount == 0)
        {
            HideBubble();
            return;
        }
        bubble.SetIcon(AssetsBase.bubbleIcons.iconExclamation);
        ShowBubble();
    }

    public override void ShowBubble()
    {
        if (!isLockedByQuest && isConstructed && !isFakeObject && !userData.visitHandler.isVisiting)
            bubble?.Show();
    }

    public override void HideBubble() => bubble?.Hide();
}
