/*
 * Drives the small menu in which the player stars or votes on the map named by
 * GameState.mapToDownload. Stars and votes are kept by LevelEditorTools; the buttons are redrawn
 * by reading that record back after each change, so a change must be stored before ShowStar or
 * ShowVote is called. A vote also goes to the server through MapRequests.
 */
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Services;
using Tamberlyn.Game.Shell;

namespace Tamberlyn.Game.Online.Community;

/// <summary>Lets the player star the community map being played, and vote on it once.</summary>
public sealed class InGameMapMenu : Component
{
    public SceneObject menu = null!;
    public SceneObject activeStar = null!, inactiveStar = null!;
    public Button upvoteButton = null!, downvoteButton = null!;
    public Color selectedVoteButtonColor, deselectedVoteButtonColor;

    /// <summary>
    /// Runs once, before the first menu is created; the lookup itself is made anew whenever the
    /// registered delegate is called.
    /// </summary>
    static InGameMapMenu() => KeyPlaces.Add(KeyPlace.CommunityMaps, () => Stage.Find<InGameMapMenu>(includeHidden: true) is not null);

    private static string MapID => GameState.mapToDownload ?? "";

    public void OpenMenu()
    {
        menu.Active = true;
        ShowVote();
        ShowStar();
    }

    /// <summary>Also takes a favourite out again.</summary>
    public void AddMapToFavs()
    {
        if (LevelEditorTools.IsMapInFavs(MapID))
        {
            LevelEditorTools.RemoveFromFavs(MapID);
        }
        else
        {
            LevelEditorTools.AddMapToFavs(MapID);
        }

        ShowStar();
    }

    public void VoteForMap(bool up)
    {
        if (!LevelEditorTools.DidIVoteForMap(MapID, out _))
        {
            // Stored before the request is sent, so a second click is already turned away by the
            // check above.
            LevelEditorTools.AddMapToVoted(MapID, up);
            ShowVote();
            MapRequests.Rate(MapID, up);
        }
    }

    protected override void OnCreate() => menu.Active = false;

    private void ShowStar()
    {
        activeStar.Active = LevelEditorTools.IsMapInFavs(MapID);
        inactiveStar.Active = !activeStar.Active;
    }

    private void ShowVote()
    {
        // Without a recorded vote the buttons stay as they are. A vote of 1 highlights the up
        // button, -1 the down button, and both are locked.
        if (LevelEditorTools.DidIVoteForMap(MapID, out int amount))
        {
            upvoteButton.Interactable = downvoteButton.Interactable = false;
            upvoteButton.Require<Graphic>().Color = amount == 1 ? selectedVoteButtonColor : deselectedVoteButtonColor;
            downvoteButton.Require<Graphic>().Color = amount == -1 ? selectedVoteButtonColor : deselectedVoteButtonColor;
        }
    }
}
