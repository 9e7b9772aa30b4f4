namespace Furrowdale.Data;

/// <summary>What it takes to show someone's portrait.</summary>
public interface IUser
{
    string name { get; }
    int level { get; set; }
    string? pictureUrl { get; set; }
    int avatarIconId { get; }

    /// <summary>A social picture is shown in a frame; a profile icon brings its own.</summary>
    bool isRequiredFrame { get; }
}
