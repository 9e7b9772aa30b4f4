namespace Furrowdale.Social.Groups;

/// <summary>An emblem shown in a question, at the given size.</summary>
public sealed record EmblemPicture(EmblemModel emblem, int size);
