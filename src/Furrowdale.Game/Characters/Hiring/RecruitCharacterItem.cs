/*
 * Adds to a worker's card a plate with the time left of the hire. The timer's ticks rewrite the
 * text, and its trigger hides the plate. The drawing and selection steps call their base first and
 * then decide on the plate through ShowAvailable. The event's card overrides that one method to
 * switch its rim as well.
 */
namespace Furrowdale.Characters;

/// <summary>A recruit in a worker list, with the time that it has left.</summary>
[ItemView<RecruitModel>(TYPE)]
public class RecruitCharacterItem : WorkerCharacterItem
{
    UiNode timePlate = null!;
    BaseTimer? timer;

    RecruitModel recruit => (RecruitModel)character;

    public override void Init(IRenderableItem data)
    {
        base.Init(data);
        // Comes after base.Init, which receives the data, because recruit reads character.
        ListenTo(ref timer, recruit.GetTimer(), ListenToTimer);
    }

    void ListenToTimer(BaseTimer shown)
    {
        Listen(shown.tickSignal, OnTimerTick);
        Listen(shown.triggerSignal, DrawProlongView);
    }

    /// <summary>
    /// Empty once the hire is over and he waits to be kept on, as there is no time left to show.
    /// </summary>
    protected override string GetDescription() => recruit.canProlong ? "" : recruit.GetTimer().GetTimeUSFormat();

    protected override void DrawWorking()
    {
        base.DrawWorking();
        ShowAvailable(false);
    }

    protected override void DrawIdle()
    {
        base.DrawIdle();
        // The plate is for a recruit who is free to take: not locked, and with his hire still
        // running.
        ShowAvailable(!isLocked && !recruit.canProlong);
    }

    protected override void Select()
    {
        base.Select();
        ShowAvailable(false);
    }

    protected override void Deselect()
    {
        base.Deselect();
        ShowAvailable(!character.isWorking);
    }

    /// <summary>
    /// The single switch for the plate, virtual so that a subclass can tie more decoration to the
    /// same state.
    /// </summary>
    protected virtual void ShowAvailable(bool value) => timePlate.Active = value;

    /// <summary>
    /// The description is built inside the time plate, so SetDescriptionText writes the time there
    /// and hiding the plate hides it too.
    /// </summary>
    protected UiNode RecruitFrame(Node? decoration = null) =>
        WorkerFrame(decoration, Kit.TimePlate(out description, 56).Ref(out timePlate));

    void DrawProlongView() => ShowAvailable(false);

    void OnTimerTick() => SetDescriptionText(GetDescription());

    [Template("Prefabs/Items/RecruitCharacterItem")]
    Node Build() => RecruitFrame();
}

/// <summary>The recruit of an event, who has a festive rim while free.</summary>
[ItemView<RecruitModel>(EVENT_TYPE)]
public class EventRecruitCharacterItem : RecruitCharacterItem
{
    public const string EVENT_TYPE = "event-recruit-character-item";

    UiNode eventBackground = null!;

    protected override void ShowAvailable(bool value)
    {
        base.ShowAvailable(value);
        // Stricter than the plate: a recruit who cannot work may show his time but gets no rim.
        eventBackground.Active = value && character.canWork;
    }

    [Template("Prefabs/Items/EventRecruitCharacterItem")]
    Node Build() =>
        RecruitFrame(
            Kit.Backdrop(new(Palette.Purple.WithAlpha(0.12f), 24) { Stroke = Palette.Purple, StrokeWidth = 6 })
                .Ref(out eventBackground)
        );
}
