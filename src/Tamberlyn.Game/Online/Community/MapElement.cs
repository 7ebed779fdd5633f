/*
 * Shows one map as a row: its texts, rating, star, picture and selection colour. Show fills the
 * row from a MapListing; clicks go up to the CommunityMapsMenu among its parents, which answers a
 * selection by calling ToggleSelection on its rows. Outside such a menu, selecting and starring do
 * nothing.
 */
using Tamberlyn.Game.Maps;

namespace Tamberlyn.Game.Online.Community;

/// <summary>One map in the lists of the <see cref="CommunityMapsMenu"/>.</summary>
public sealed class MapElement : Component
{
    private static readonly Color Liked = new(0, 1, 0), Disliked = new(1, 0, 0);

    /// <summary>The map's id.</summary>
    public string mapFileName = "";
    public int rating;
    public Label mapNameText = null!, mapDescriptionText = null!, mapRatingText = null!, mapAuthorText = null!;
    public SceneObject inactiveStar = null!, activeStar = null!;
    public Graphic mainTabImage = null!;
    public Color selectedMapColor, deselectedMapColor, hiddenMapColor;

    /// <summary>Only a featured map has a picture.</summary>
    public Picture? mapPicImage;
    public SceneObject? previewLoadingMessage;

    /// <summary>Other players cannot see the map.</summary>
    public bool hiddenMap;
    public bool selection;

    private CommunityMapsMenu? Menu => GetInParents<CommunityMapsMenu>();

    public void Show(MapListing map)
    {
        (Object.Name, mapFileName, rating) = (map.Name, map.Id, map.Rating);
        (mapNameText.Text, mapDescriptionText.Text, mapAuthorText.Text) = (map.Name, map.Description, map.Author);
        mapRatingText.Text = Numbers.Write(rating);
        // A rating of 3 is green, -2 red and 0 white.
        mapRatingText.Color = rating > 0 ? Liked : rating < 0 ? Disliked : Color.White;
        ToggleStar(LevelEditorTools.IsMapInFavs(map.Id));
        ToggleSelection(false, !map.Visible);
    }

    /// <summary>
    /// Changes only the picture of the star; ToggleFavorite is the one that also changes the stored
    /// favourites.
    /// </summary>
    public void ToggleStar(bool fav) => (activeStar.Active, inactiveStar.Active) = (fav, !fav);

    public void ToggleFavorite(bool fav)
    {
        if (Menu is { } menu)
        {
            Action<string> change = fav ? menu.AddMapToFavs : menu.RemoveFromFavs;
            change(mapFileName);
            ToggleStar(fav);
        }
    }

    public void SetMapPic(Texture tex)
    {
        // A row without a picture or loading message skips these assignments.
        mapPicImage?.Sprite = tex;
        previewLoadingMessage?.Active = false;
    }

    public void ToggleSelection(bool selected, bool hidden)
    {
        // Must be set before the call below, which picks the colour from it.
        hiddenMap = hidden;
        ToggleSelection(selected);
    }

    public void ToggleSelection(bool selected)
    {
        selection = selected;
        // Selection outranks hiding, and hiddenMap outlives it, so a hidden row gets its hidden
        // colour back when another is selected.
        mainTabImage.Color = selected ? selectedMapColor : hiddenMap ? hiddenMapColor : deselectedMapColor;
    }

    public void SelectMyMap() => Menu?.SelectMap(mapFileName);
}
