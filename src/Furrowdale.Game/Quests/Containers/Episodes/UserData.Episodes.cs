/*
 * Gives the user's data a typed shortcut to its episodes handler.
 */
namespace Furrowdale.Data;

// The episodes.
public partial class UserData
{
    public EpisodesHandler episodesHandler => Handler<EpisodesHandler>()!;
}
