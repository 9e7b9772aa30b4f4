namespace Furrowdale.Data;

/// <summary>Static data whose name the library translates once the language is loaded.</summary>
public interface INamedData
{
    string? alias { get; }
    string name { get; set; }
}
