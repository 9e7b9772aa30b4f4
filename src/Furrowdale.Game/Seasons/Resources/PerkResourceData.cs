namespace Furrowdale.Seasons;

/// <summary>Static data of a perk, which switches a modifier on for a time.</summary>
public sealed class PerkResourceData : AbstractResourceData
{
    public override string type => "perk";
    public int modifierId { get; private set; }
    public float time { get; private set; }
    public float? endTime { get; private set; }
    public int backgroundLargeFileId { get; private set; }
    public int backgroundSmallFileId { get; private set; }
    public string? inactiveModifierDescription { get; private set; }

    public override void Init(RawBaseResourceData data)
    {
        base.Init(data);
        modifierId = data.modifier_id ?? 0;
        time = data.time ?? 0;
        // A perk without its own end ends with its season, episode or event.
        endTime = data.end_time;
        backgroundLargeFileId = data.background_large_file_id ?? 0;
        backgroundSmallFileId = data.background_small_file_id ?? 0;
        inactiveModifierDescription = data.inactive_modifier_description;
    }

    public string? GetInactiveModifierDescription() =>
        inactiveModifierDescription is { } alias ? Translator.Translate(alias) : null;

    public override GameResource CreateUserModel(RawResourceParam record, ResourcesHandler handler) =>
        new PerkGameResource(record, this, handler);
}
