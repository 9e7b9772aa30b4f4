namespace Furrowdale.LocalServer;

/// <summary>What a <see cref="DescribeAttribute"/> method takes to add members to a relation's record.</summary>
/// <param name="Player">The player who sees the relation.</param>
/// <param name="Other">The player on its other side.</param>
/// <param name="Follow">The following, or null for the artificial friend, who is every village's friend.</param>
/// <param name="AsFollower">The record is one of the player's followers, rather than of their followings.</param>
public sealed record Relation(int Player, int Other, Follow? Follow, bool AsFollower);
