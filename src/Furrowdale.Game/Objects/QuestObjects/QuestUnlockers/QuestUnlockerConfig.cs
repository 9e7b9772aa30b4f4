/*
 * Builds the window layout from the raw config and leaves window creation to it, while subclasses
 * choose the reward command.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>What an unlocker gives at the end, and how its window is laid out.</summary>
public class QuestUnlockerConfig
{
    public QuestUnlockerConfig(RawUnlockConfig data)
    {
        var layoutData = data.layout ?? throw new InvalidDataException("Layout config data must be not null");
        // The three event names share one layout class; any other type, even an unknown one, gets
        // the basic layout without an error.
        layout = layoutData.type
            is QuestUnlockerType.TYPE_HALLOWEEN
                or QuestUnlockerType.TYPE_THANKSGIVING_DAY
                or QuestUnlockerType.TYPE_CHRISTMAS
            ? new CharacterUnlockerEventLayout(layoutData)
            : new CharacterUnlockerBasicLayout(layoutData);
    }

    public QuestUnlockerLayoutConfig layout { get; }
    public bool isEventLayout => layout.isEventLayout;

    public WindowBaseModel? CreateWindowModel(QuestUnlockerModel target) => layout.CreateWindowModel(target);

    /// <summary>
    /// Null means there is nothing to ask for: the unlocker then sends no command.
    /// </summary>
    public virtual QuestUnlockerRewardCommand? CreateUnlockRewardCommand(QuestUnlockerModel unlocker) => null;
}
