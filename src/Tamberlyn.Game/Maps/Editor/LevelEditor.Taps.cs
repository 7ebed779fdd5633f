using Tamberlyn.Game.Maps.Props;
using Tamberlyn.Game.Maps.Routes;
using Tamberlyn.Game.Maps.Scattering;

namespace Tamberlyn.Game.Maps.Editor;

// A tap goes to the tool of the current step. One that the tool does not take picks up the prop or the mud stamp under it.
public sealed partial class LevelEditor
{
    /// <param name="pos">Where the finger was lifted, in window pixels.</param>
    /// <param name="fingerMoved">It was a drag, which does nothing but end a path.</param>
    /// <param name="doubleTap">It closely followed another.</param>
    public void OnTouchTap(Vector2 pos, bool fingerMoved, bool doubleTap)
    {
        if (pathState == PathState.Drawing)
        {
            FinishPath();
            return;
        }

        bool taken = fingerMoved || levelCreationStep switch
        {
            LevelCreationStep.Modifying => TapTerrainTool(pos),
            LevelCreationStep.PlacingObjects => TapPropTool(pos),
            LevelCreationStep.PlacingRoutes => TapRouteTool(pos, doubleTap),
            LevelCreationStep.AddingMud => TapMudTool(pos, doubleTap),
            _ => false,
        };
        if (!taken)
        {
            Pick(pos);
        }
    }

    private bool TapTerrainTool(Vector2 pos)
    {
        if (terrainModType == TerrainModifyingType.Path && pathState == PathState.NotDrawn)
        {
            ChangePathState(PathState.Drawing);
            return true;
        }

        if (terrainModType == TerrainModifyingType.Stamp && stampState == StampState.NotPlaced && GroundUnder(pos) is { } point)
        {
            PlaceStamp(point);
            return true;
        }

        return false;
    }

    private bool TapPropTool(Vector2 pos)
    {
        if (propState != PropPlacementState.Selected || SceneryUnder(pos) is not { } point)
        {
            return false;
        }

        if (RefusesOneMoreProp())
        {
            return true;
        }

        AddProp(point, extra0: false, extra1: false);
        ChangePropState(PropPlacementState.Placed);
        return true;
    }

    /// <summary>With a route selected every tap is the route's, so that a near miss picks nothing up.</summary>
    private bool TapRouteTool(Vector2 pos, bool doubleTap)
    {
        if (routeCreationStep != RouteCreationStep.Selected)
        {
            return false;
        }

        if (doubleTap && SceneryUnder(pos) is { } point)
        {
            AddRouteWaypoint(point);
        }
        else if (!doubleTap && Under<PlayerRouteCheckpoint>(pos).FirstOrDefault(IsOnSelectedRoute) is { } marker)
        {
            SelectCheckpoint(marker.checkpointID);
        }

        return true;

        bool IsOnSelectedRoute(Component marker) => marker.GetInParents<PlayerRoute>() == SelectedRoute;
    }

    private bool TapMudTool(Vector2 pos, bool doubleTap)
    {
        if (MudStampUnder(pos) is { } id && id != selectedMudStampID)
        {
            SelectMudStamp(id);
            return true;
        }

        if (doubleTap && GroundUnder(pos) is { } point)
        {
            AddMudStamp(point);
            return true;
        }

        return false;
    }

    private void Pick(Vector2 pos)
    {
        // An object is numbered as the land that the map's text builds numbers it.
        FinishLand();

        // What only a preview has added goes away with it, so it cannot become a prop.
        if (Under<Prop>(pos).FirstOrDefault(prop => !extraObjectsAddedForPreview.Contains(prop.Object)) is { } picked)
        {
            // First, so that a previewed hill sets the object down again while it is still a scattered one. Taking the
            // preview back makes the scattered objects anew, so the one picked is found again by its id.
            int? scattered =
                picked.Transform.Parent == LevelEditorTools.ExtraObjectsParent ? picked.Get<ExtraObject>()?.ID : null;
            ChangeLevelCreationStep(LevelCreationStep.PlacingObjects);
            if (scattered is { } id)
            {
                FinishLand();
                picked = LevelEditorTools.ExtraObjectsParent.Object.GetAllInChildren<ExtraObject>()
                    .Find(marker => marker.ID == id)?.Get<Prop>() ?? picked;
            }

            // A scattered object picked up becomes one more prop.
            if (picked.Exists() && (scattered is null || !RefusesOneMoreProp()))
            {
                Promote(picked);
                CatchProp(picked);
            }
        }
        else if (MudStampUnder(pos) is { } id)
        {
            ChangeLevelCreationStep(LevelCreationStep.AddingMud);
            SelectMudStamp(id);
        }
    }

    /// <summary>Makes a scattered object a prop of the map, and tells the builder to leave out its generated twin.</summary>
    private void Promote(Prop prop)
    {
        if (prop.Get<ExtraObject>() is { } marker)
        {
            ignoredExtraObjectIDs.Add(marker.ID);
            twins.Add(TwinOf(marker.ID));
            prop.Transform.SetParent(LevelEditorTools.PropsParent, keepWorldPose: true);
            marker.RemoveNow();
        }
    }

    private IEnumerable<T> Under<T>(Vector2 pos)
        where T : Component => AllUnder(pos).Select(hit => hit.Collider.GetInParents<T>()).OfType<T>();

    private int? MudStampUnder(Vector2 pos) => AllUnder(pos)
        .Select(hit => (int?)mudStamps.FindIndex(stamp => hit.Collider.Transform.IsWithin(stamp.stampIndicator!.Transform)))
        .FirstOrDefault(id => id != None);
}
