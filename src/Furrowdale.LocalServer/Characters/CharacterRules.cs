namespace Furrowdale.LocalServer;

/// <summary>What the server alone knows of characters: a recruit's wait to be kept on, and their wishes.</summary>
/// <param name="WaitingTime">The seconds that a recruit whose time is up waits to be kept on.</param>
[ContentPart("server.characters")]
sealed record CharacterRules(int WaitingTime, CharacterRules.Wishing Wishes)
{
    /// <param name="Time">The seconds that a wish lasts, and the character rests <paramref name="Cooldown"/> after it.</param>
    public sealed record Wishing(int Time, int Cooldown, Choice[] Choices);

    /// <param name="Price">What the wish asks for, and it pays <paramref name="Coins"/> for.</param>
    public sealed record Choice(Cost Price, Cost Coins)
    {
        /// <summary>The level from which it may be wished for.</summary>
        public int Level { get; init; }
        public Cost? Extra { get; init; }
    }
}
