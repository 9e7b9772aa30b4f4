namespace Furrowdale.LocalServer;

/// <summary>
/// What a <see cref="DescribeAttribute"/> method takes to add members to the record of a player that other players may
/// see, by "users/get": only what is public. Each feature with such a member adds its own describer.
/// </summary>
public sealed record PublicUser;
