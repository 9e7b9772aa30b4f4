/*
 * Turns the raw library record of an unlocker into typed settings when Apply runs. The base is
 * applied first, then the reward config is chosen by its type, then each stage's look is resolved
 * by its state id. QuestUnlockerData reads the result and searches the looks by quest id or by
 * state id.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>The library settings of a quest unlocker.</summary>
public class QuestUnlockerAttributes : SingleStateAttributes
{
    public const string CHARACTER = "character";
    public const string RESOURCE = "resource";

    public int startQuestId { get; private set; }
    public List<QuestProgressData> questProgressStates { get; private set; } = [];
    public QuestUnlockerConfig rewardConfig { get; private set; } = null!;
    public int shareBackgroundImageFileId { get; private set; }

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawQuestUnlockerAttributes)attributes;
        startQuestId = data.start_quest_id;
        // A missing config, or a type other than the two constants, throws before any stage look
        // is read.
        var config = data.unlock_config ?? throw new InvalidDataException("Unlock config data must be not null");
        rewardConfig = config.type switch
        {
            CHARACTER => new CharacterUnlockerConfig(config),
            RESOURCE => new ResourceUnlockerConfig(config),
            _ => throw new InvalidDataException($"Unknown unlocker config type [{config.type}]"),
        };
        // A missing id becomes 0, and QuestUnlockerModel answers a value below 1 with the
        // location's own image.
        shareBackgroundImageFileId = data.share_background_image_file_id ?? 0;
        // A fresh list keeps a second Apply from adding the looks twice.
        questProgressStates = [];
        // A stage whose look the object does not have keeps the look before it, rather than showing nothing.
        foreach (var progress in data.quest_progress_states ?? [])
        {
            var state = GetHideableState(progress.state_id);
            if (state is EmptyGraphicStateData)
                Logger.LogError(
                    $"[quest unlocker attributes] quest {progress.quest_id} names state {progress.state_id}, which the object has not"
                );
            else
                questProgressStates.Add(new(progress.quest_id, progress.state_id, state));
        }
    }
}
