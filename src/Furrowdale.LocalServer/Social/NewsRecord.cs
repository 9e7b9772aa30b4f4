using System.Text.Json.Serialization;

namespace Furrowdale.LocalServer;

/// <summary>The game's news, "server: news": its posts in their order; none where the content has no news.</summary>
[ContentPart("server.news")]
sealed record NewsRecord
{
    public Post[] Posts { get; init; } = [];

    /// <param name="Key">The post's id, by which its reading and its gift are kept.</param>
    /// <param name="Title">Its texts by language, as <paramref name="DateTitle"/> and <paramref name="Text"/> are.</param>
    public sealed record Post(
        string Key,
        Dictionary<string, string> Title,
        Dictionary<string, string> DateTitle,
        Dictionary<string, string> Text
    )
    {
        /// <summary>"draft" for a post that only developers see.</summary>
        public string? Status { get; init; }
        public Dictionary<string, string>? ShareText { get; init; }
        public int? ImageFileId { get; init; }
        public int? ShareImageFileId { get; init; }
        public string? PostLink { get; init; }
        public bool SharingEnabled { get; init; }
        public InboxGift? Gift { get; init; }

        public Button? ShowButtonConfig { get; init; }
    }

    /// <summary>
    /// The post's action button: the client's own description of it, with the wares and quests that it names by name,
    /// and its event by name or by an id as it stands.
    /// </summary>
    public sealed record Button
    {
        [Names("wares")]
        public string[]? Wares { get; init; }

        [Names("quests")]
        public string[]? Quests { get; init; }

        [Names("events")]
        public JsonElement? EventId { get; init; }

        /// <summary>What else the client reads of it, passed on as it stands.</summary>
        [JsonExtensionData]
        public Dictionary<string, JsonElement> Rest { get; init; } = [];
    }
}
