/*
 * Resources pass through two forms: the options' resolver reads a RawBaseResourceData, then its
 * type string picks a data class, which fills itself from that record in Init. Failures of the
 * second step, and a nil record, surface as InvalidDataException, which LibraryReader passes on
 * with its own message and LibraryPlace does not count as a misread value.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Furrowdale.Data;

/// <summary>Reads a resource record and turns it at once into the data class that its type names.</summary>
public sealed class RawResourceDataFormatter : IMessagePackFormatter<AbstractResourceData?>
{
    public AbstractResourceData Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        GetAbstractResourceData(
            reader.Read<RawBaseResourceData?>(options)
                ?? throw new InvalidDataException("The library holds a resource without a record.")
        );

    public void Serialize(
        ref MessagePackWriter writer,
        AbstractResourceData? value,
        MessagePackSerializerOptions options
    ) => throw new NotSupportedException("Library records are never written.");

    /// <summary>
    /// Creation and Init share one try, so a resource that fails halfway is never returned. The
    /// alias is added to tell which record failed: type "x" with alias "y" gives "Create resource
    /// data y error. Create resource data error. Type x is not supported".
    /// </summary>
    public static AbstractResourceData GetAbstractResourceData(RawBaseResourceData data)
    {
        try
        {
            var resource = CreateResourceData(data.type);
            resource.Init(data);
            return resource;
        }
        catch (Exception error)
        {
            throw new InvalidDataException($"Create resource data {data.alias} error. {error.Message}", error);
        }
    }

    /// <summary>
    /// The match is exact and case-sensitive, and a null type falls to the last arm too. A new type
    /// needs an arm here, or a record that has it fails the read.
    /// </summary>
    static AbstractResourceData CreateResourceData(string? type) =>
        type switch
        {
            "basic" or "premium" or "piggy_bank" => new BasicResource(),
            "experience" => new ExperienceResourceData(),
            "research" => new ResearchResourceData(),
            "renewable" => new RenewableResourceData(),
            "social_energy" => new SocialEnergyResourceData(),
            "energetic" => new EnergeticResourceData(),
            "fertilizer" => new FertilizerResourceData(),
            "stored_object" => new StoredObjectResourceData(),
            "stock_destroyer" => new StockDestroyerResourceData(),
            "loot_box" => new LootBoxResourceData(),
            "outfit" => new OutfitResourceData(),
            "season_point" => new SeasonPointResourceData(),
            "season_premium_pass" => new SeasonPremiumPassResourceData(),
            "perk" => new PerkResourceData(),
            "merge_game_chip" => new MergeMiniGameChipResourceData(),
            _ => throw new NotSupportedException($"Create resource data error. Type {type} is not supported"),
        };
}
