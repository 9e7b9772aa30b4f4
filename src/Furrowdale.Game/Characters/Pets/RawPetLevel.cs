/*
 * Holds one level of a pet as MessagePack data. Both classes are keyed by member name, so a
 * field's name, not its position, decides which value it receives. A level owns two lists of the
 * modifier class declared below it, social and basic, beside its single modifier_type and
 * modifier_bonus.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Characters.Looks;

/// <summary>A level of a pet, with its rewards and modifiers.</summary>
[MessagePackObject(true)]
public sealed class RawPetLevel
{
    public int id;
    public int pet_id;
    public int resource_id;
    public int level;
    public int petcoin;
    public int petcoin_step;
    public int cycle;
    public List<RawRandomCostData> reward;
    public int[] unlocked_outfits;
    public int on_use_petcoin_reward;
    public int share_icon_file_id;
    public string modifier_type;
    public int modifier_bonus;
    public int? icon_file_id;
    public List<RawPetModifierData> social_modifiers;
    public List<RawPetModifierData> basic_modifiers;
}

/// <summary>A social or basic bonus that a pet gives.</summary>
[MessagePackObject(true)]
public sealed class RawPetModifierData
{
    public string type;
    public string eventType;
    public int index;
    public int count;
    public int? resource_id;
    public int[] object_ids;
    public string[] random_sets;
    public string reward_mode;
    public int chance;
    public int amount;
}
