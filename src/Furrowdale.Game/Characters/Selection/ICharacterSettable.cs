namespace Furrowdale.Characters;

/// <summary>A window's model or action that can be told which characters to point out, by library id or by instance id.</summary>
public interface ICharacterSettable
{
    void SetLibCharacterIds(List<int>? charactersIds);
    List<int>? GetLibCharacterIds();
    void SetCharacterIds(List<int>? charactersIds);
    List<int>? GetCharacterIds();
}
