using Tamberlyn.Game.Online;
using Tamberlyn.Game.Online.Vehicles;
using Tamberlyn.Game.Play.Drone;
using Tamberlyn.Game.Services.Rooms;

namespace Tamberlyn.Game.Play.Hud;

public sealed partial class CarUIControl
{
    public const string PlayerTagPath = "UI/PlayerInfoPanel";
    public const string DroneTagPath = "UI/DroneInfoPanel";

    /// <summary>The parent of the name tags, beneath the controls and windows.</summary>
    public Transform NameTagLayer = null!;

    public SceneObject MultiplayerLabelsButton = null!;
    public bool ShowMultiplayerLabels = true;

    public Template PlayerInformationTemplate => Resources.Require<Template>(PlayerTagPath);

    public Template droneInfoTemplate => Resources.Require<Template>(DroneTagPath);

    public List<NameTag> playerInfoBoxes { get; } = [];

    public List<NameTag> droneInfoBoxes { get; } = [];

    public void ToggleMultiplayerLabels() => ShowMultiplayerLabels = !ShowMultiplayerLabels;

    public PlayerInfoUI CreatePlayerInfoBox(NetView view) =>
        AddNameTag<PlayerInfoUI>(PlayerInformationTemplate, playerInfoBoxes, tag =>
            tag.Populate(PlayerNames.Of(view.owner), view));

    public DroneInfoUI CreateDroneInfoBox(string name, DroneController drone) =>
        AddNameTag<DroneInfoUI>(droneInfoTemplate, droneInfoBoxes, tag => tag.Populate(name, drone));

    /// <summary>Makes a tag from a template, lets the caller fill it, and keeps it placed from now on.</summary>
    public T AddNameTag<T>(Template template, List<NameTag> tags, Action<T> populate)
        where T : NameTag
    {
        T tag = template.Spawn(NameTagLayer).Require<T>();
        populate(tag);
        tags.Add(tag);
        DoPlayerInfoBoxes();
        return tag;
    }

    /// <summary>Puts every tag over what it follows, and forgets those whose vehicle or drone is gone.</summary>
    public void DoPlayerInfoBoxes()
    {
        PlaceNameTags(playerInfoBoxes);
        PlaceNameTags(droneInfoBoxes);
    }

    private void PlaceNameTags(List<NameTag> tags)
    {
        tags.RemoveAll(static tag => !tag.Exists());
        if (Camera.Main is not { } camera)
        {
            return;
        }

        foreach (NameTag tag in tags)
        {
            tag.Place(camera, ShowMultiplayerLabels);
        }
    }
}
