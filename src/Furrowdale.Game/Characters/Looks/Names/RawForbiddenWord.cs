#nullable disable

using MessagePack;

namespace Furrowdale.Characters.Looks;

/// <summary>A word refused in names and texts that players enter.</summary>
[MessagePackObject(true)]
public sealed class RawForbiddenWord
{
    public int id;
    public int language_id;
    public string title;
}
