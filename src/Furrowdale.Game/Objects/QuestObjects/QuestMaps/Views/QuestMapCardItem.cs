/*
 * Adds the phase timer to the common object card. Init picks up the map's timer, DrawTimer decides
 * whether it shows, and each tick updates the text. Listening starts in AfterAddedToStage, or in
 * Init if the card is already on stage.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>A quest map's card, with the phase's time left under its picture while it runs or has run out.</summary>
public class QuestMapCardItem : ObjectCardItem
{
    ExtractionTimerView phaseTimerView = null!;
    UiNode phaseTimerNode = null!;
    QuestMapObjectModel? map;
    BaseTimer? objectTimer;

    public override void Init(ObjectModel objectModel, IUserData userData)
    {
        // Keeps the previous timer, so that ListenTo receives both the old and the new one when a
        // card on stage is given another object.
        var shown = objectTimer;
        map = objectModel as QuestMapObjectModel;
        objectTimer = map?.GetTimer();
        base.Init(objectModel, userData);
        if (isAddedToStage)
            ListenTo(ref shown, objectTimer, ListenToTimer);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        DrawTimer();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        ListenTo(ref objectTimer, objectTimer, ListenToTimer);
    }

    void ListenToTimer(BaseTimer timer) => Listen(timer.tickSignal, OnTick);

    void DrawTimer()
    {
        // A failed map keeps the timer visible at "0" although nothing runs; otherwise it shows
        // only while running. The picture shifts by 22 whenever the timer is shown.
        var needed = objectTimer is { running: true } || map is { isFailed: true };
        phaseTimerNode.Active = needed;
        imageLoader?.UiNode.At(0, needed ? -22 : 0);
        phaseTimerView.SetTimerText(objectTimer is { running: true } ? objectTimer.GetTimeUSFormat() : "0");
    }

    void OnTick()
    {
        if (objectTimer == null)
            return;
        phaseTimerView.SetTimerText(objectTimer.GetTimeUSFormat());
        RefreshUI();
    }

    [Template("Prefabs/Controls/Item/QuestMap/QuestMapCardItem")]
    Node Build() =>
        ObjectCard()
            .Holding(Kit.Timer(out phaseTimerView, 40).OnCorner(Place.Bottom, 118).Hidden().Ref(out phaseTimerNode));
}
