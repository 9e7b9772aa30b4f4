/*
 * Carries one symbol record and, by inheritance, a background's; MessagePack keys are the field
 * names, so renaming one changes the format.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Social.Groups;

/// <summary>A symbol for a group's emblem.</summary>
[MessagePackObject(true)]
public class RawEmblemSymbol
{
    public int id;
    public int atlas_id;
    public string texture;
    public string stroke_texture;
    public Cost[] costs;
    public int index;
}
