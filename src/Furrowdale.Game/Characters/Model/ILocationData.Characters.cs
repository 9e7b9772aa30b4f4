/*
 * Adds character records to the location data; the dictionary and its values may be null.
 */
namespace Furrowdale.Net;

// The characters.
public partial class ILocationData
{
    public Dictionary<int, RawCharacterLocationData?>? characters;
}
