/*
 * Turns a raw library record into the settings that quest set models read. Apply fills every
 * property, so none is meaningful before it has run, and it calls CreateUILayout for the layout,
 * which each kind of set builds in its own type.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>The library settings that both kinds of quest set share.</summary>
public abstract class BaseQuestSetAttributes : AbstractObjectAttributes
{
    public GraphicStateData busyState { get; private set; } = null!;
    public GraphicStateData idleState { get; private set; } = null!;
    public int cooldown { get; private set; }
    public List<IRawCommentatorData>? commentators { get; private set; }
    public string sharingImageUrl { get; private set; } = "";
    public BaseQuestSetLayoutConfig layout { get; private set; } = null!;

    /// <summary>How long a cycle runs; 0 for no limit.</summary>
    public int time { get; private set; }

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        // The record has to be of this type, or the cast throws.
        var data = (RawBaseQuestSetAttributes)attributes;
        (busyState, idleState) = (GetHideableState(data.state_busy_id), GetHideableState(data.state_idle_id));
        (cooldown, commentators, time) = (data.cooldown ?? 0, data.commentators, data.time ?? 0);
        // An id below 1, such as 0, means no picture and is not looked up; an id without an
        // address in the library gives an empty string too.
        sharingImageUrl = data.share_icon_file_id < 1 ? "" : Library.Instance.GetFileUrl(data.share_icon_file_id) ?? "";
        // The layout data is required: null throws here, whereas a missing cooldown or time simply
        // becomes 0.
        layout = CreateUILayout(
            data.ui ?? throw new InvalidDataException("[quest set attributes] UI Layout data must be not null")
        );
    }

    protected abstract BaseQuestSetLayoutConfig CreateUILayout(RawQuestSetUI ui);
}
