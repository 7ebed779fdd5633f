using Tamberlyn.Game.Maps.Routes;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Game.Maps.Editor;

// The route tool. Every change of a route's shape gives it a new id, so that it keeps no record of the old one.
public sealed partial class LevelEditor
{
    /// <summary>A route's checkpoints are stored in tenths of a metre.</summary>
    private const float Tenths = 10f;

    public RouteCreationStep routeCreationStep { get; private set; }

    public int selectedRouteID { get; private set; } = None;

    public int selectedCheckpointID { get; private set; } = None;

    public PlayerRoute? SelectedRoute => routes.ElementAtOrDefault(selectedRouteID);

    public Transform? SelectedCheckpoint => SelectedRoute?.checkpoints.ElementAtOrDefault(selectedCheckpointID);

    public void CreateNewRoute()
    {
        if (RefusesOneMore(routes.Count, MapLimits.MostRoutes, "routes"))
        {
            return;
        }

        PlayerRoute route = PlayerRoute.Create();
        (route.routeName, route.routeID) = ("New route", LevelEditorTools.RandomName());
        routes.Add(route);
        SelectRoute(routes.Count - 1);
        OnRouteCreated?.Invoke();
    }

    /// <summary>Only the selected route shows its line and its checkpoints.</summary>
    public void SelectRoute(int routeID)
    {
        (selectedRouteID, selectedCheckpointID) = (routeID, None);
        foreach (PlayerRoute route in routes)
        {
            route.UpdateCheckpointPrefabs();
            route.BakeRoute();
        }

        SelectedRoute?.UnBakeRoute();
        ChangeRouteCreationStep(SelectedRoute is null ? RouteCreationStep.None : RouteCreationStep.Selected);
    }

    public void ApplyRoute() => SelectRoute(None);

    public void ChangeCurrentRouteName(string name) => SelectedRoute?.routeName = name;

    public void RemoveCurrentRoute()
    {
        if (SelectedRoute is { } route)
        {
            Remove(route);
            SelectRoute(None);
        }
    }

    /// <summary>Drops the routes that lead nowhere.</summary>
    public void CheckRoutesLenghts() => routes.FindAll(route => route.checkpoints.Count <= 1).ForEach(Remove);

    public void ChangeRouteCreationStep(RouteCreationStep newStep)
    {
        routeCreationStep = newStep;
        OnRouteCreationStepChanged?.Invoke();
    }

    public void SelectCheckpoint(int id)
    {
        selectedCheckpointID = id;
        ChangeRouteCreationStep(RouteCreationStep.ModifyingCheckpoint);
    }

    public void ApplyCheckpoint()
    {
        if (SelectedRoute is not null)
        {
            selectedCheckpointID = None;
            ChangeRouteCreationStep(RouteCreationStep.Selected);
        }
    }

    public void RemoveCheckpoint()
    {
        if (SelectedRoute is { } route && SelectedCheckpoint is { } checkpoint)
        {
            route.checkpoints.Remove(checkpoint);
            checkpoint.Object.DestroyNow();
            Reshaped(route);
            ApplyCheckpoint();
        }
    }

    private static void Reshaped(PlayerRoute route)
    {
        route.UpdateCheckpointPrefabs();
        route.routeID = LevelEditorTools.RandomName();
    }

    /// <summary>
    /// Sets every checkpoint down where the map's text will put it: at tenths of a metre, on the ground or a prop as they
    /// stand now, as a rebuild sets it down once all is in place.
    /// </summary>
    public void SettleRoutes()
    {
        foreach (PlayerRoute route in routes)
        {
            route.checkpoints.ForEach(checkpoint => checkpoint.Position = AsStored(checkpoint.Position));
            route.AlignCheckpoints();
        }
    }

    private static Vector3 AsStored(Vector3 point) =>
        new(MapFields.Rounded(point.X, Tenths), point.Y, MapFields.Rounded(point.Z, Tenths));

    private void AddRouteWaypoint(Vector3 pos)
    {
        if (RefusesOneMore(SelectedRoute!.checkpoints.Count, MapLimits.MostCheckpoints, "checkpoints", "route"))
        {
            return;
        }

        SelectedRoute!.AddCheckpoint(AsStored(pos));
        Reshaped(SelectedRoute);
    }

    private void MoveCheckpoint(Vector3 by)
    {
        if (by != Vector3.Zero && SelectedRoute is { } route && SelectedCheckpoint is { } checkpoint)
        {
            checkpoint.Position = AsStored(checkpoint.Position + by);
            route.AlignCheckpoints();
        }
    }

    /// <summary>A route keeps no record of a shape that a drag has passed through.</summary>
    private void RenameDraggedRoute()
    {
        if (SelectedCheckpoint is not null)
        {
            SelectedRoute!.routeID = LevelEditorTools.RandomName();
        }
    }

    private void Remove(PlayerRoute route)
    {
        routes.Remove(route);
        route.Object.DestroyNow();
    }
}
