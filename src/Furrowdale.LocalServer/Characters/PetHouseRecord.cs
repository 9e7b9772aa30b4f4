namespace Furrowdale.LocalServer;

/// <summary>A pet house's attributes: the kind of pet that it brings.</summary>
[Content("objects", Type = "pet_house", Part = "attributes")]
sealed record PetHouseRecord(int CharacterId);
