/*
 * Checks what a route builds from its waypoints: checkpoints, fences, terrain paint, its presence
 * in each game type, and its line on the minimap. Sketch lays out the waypoints as x and z pairs,
 * the test adjusts the route's settings, and then UpdateRoute, DrawTexture or Open does the work.
 * Land supplies terrain where a test needs it. Expected positions are worked out by hand from the
 * waypoints, so changing a layout means changing the numbers that follow from it.
 */
using Tamberlyn.Content.Roam;
using Tamberlyn.Content.Screens.Roam;
using Tamberlyn.Game.Play.Events;
using Tamberlyn.Game.Play.Minimap;
using Tamberlyn.Game.Shell;

namespace Tamberlyn.Game.Tests.Play.Roam;

public sealed class RouteAuthoringTests : RouteTest
{
    [Theory]
    [InlineData(100, 3, 3)]
    [InlineData(100, 6, 6)]
    [InlineData(73.3f, 11, 11)]
    [InlineData(100, 0, 0)]
    [InlineData(0, 3, 0)]
    public void Checkpoints_are_spaced_evenly_on_the_ground_and_none_is_lost_to_rounding(float length, int wanted, int placed)
    {
        Route route = Sketch((20, 0), (20 + length, 0));
        // Raising the route by four metres shows that checkpoints are put on the ground and not at
        // the route's own height. The second update must replace what the first one placed.
        route.Object.Spawn().Transform.Position += Vector3.Up * 4;
        route.UpdateRoute();
        route.CheckpointsNumber = wanted;
        route.UpdateRoute();
        Assert.Equal(placed, route.SpawnedCheckpoints.Count);
        Assert.Equal(placed + 2, route.CheckpointsHolder!.Children.Count);
        foreach ((int i, SceneObject checkpoint) in route.SpawnedCheckpoints.Index())
        {
            // The gaps at both ends count too: three checkpoints over 100 metres split it into
            // four parts, at x = 45, 70 and 95. A route of no length gets none.
            AssertNear(new(20 + length * (i + 1) / (wanted + 1), 0, 0), checkpoint.Transform.Position);
            AssertNear(Vector3.Right, checkpoint.Transform.Forward);
        }
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 5)]
    public void Fences_keep_to_their_sides_over_crests_straights_and_bends(bool circuit, int segments)
    {
        // Five waypoints make four legs, or five when the circuit closes. The second waypoint is
        // raised by 5 to form the crest.
        Route route = Sketch((0, 0), (0, 40), (0, 80), (60, 90), (85, -10));
        (route.Circuit, route.GroundHeight) = (circuit, point => point.Z == 40 ? 5 : 0);
        route.RopeFencedSegments = [new(RouteProps.Post, 0, SegmentWidth: 6)];
        route.UpdateRoute();
        route.CreateFenceForAllWaypoints();
        Assert.Equal((4 * segments, 2 * segments), (route.SpawnedFences.Count, route.SpawnedRopes.Count));
        foreach ((int i, LineRenderer rope) in route.SpawnedRopes.Index())
        {
            (Vector3 from, Vector3 to) = route.Legs.ElementAt(i / 2);
            // Signed distance of each post from its leg's line, positive to the right. Ropes come
            // in pairs for each leg, left first, so i / 2 picks the leg and i % 2 the side. Posts
            // keep at least half of the segment width of 6 from the line, and may stand farther
            // out at bends.
            float[] right =
                [.. rope.Points.Select(post => Vector3.Dot(post - from, Vector3.Cross(Vector3.Up, to - from).Normalized))];
            Assert.All(right, metres => Assert.InRange(i % 2 == 0 ? -metres : metres, 3, 6.01f));
        }
    }

    [Fact]
    public void Mistakes_are_reported()
    {
        // The path doubles back at its second point, leaving an angle of about 6 degrees.
        // Waypoints are counted from 0, hence #1. There is no terrain to paint, which gives the
        // third error.
        Route route = Sketch((0, 0), (0, 50), (5, 0));
        route.CheckpointsPrefabs = [null];
        Open(route).Transform.Position = new(30, 1, 0);
        route.DrawTexture();
        ExpectError("Waypoint #1 has acute angle");
        ExpectError("One of waypoints prefabs is null");
        ExpectError("Terrain is not found under route");
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(200, false)]
    [InlineData(4, true)]
    public void Painting_stays_on_the_grid_with_any_brush_or_step_and_can_be_undone(int diameter, bool stepsOfZero)
    {
        // The land spans x from 400 to 464 with one paint cell a metre, so the route to 470 runs
        // off its edge, and cell 63 is the last that can be painted.
        HeightTerrain terrain = Land(64, new(400, 0, 0));
        float[,,] before = terrain.GetPaint();
        Route route = Sketch((410, 32), (470, 32));
        (route.RouteTexture, route.StampTexture) = (new Texture(1, 1), Texture.FromFunction(2, 2, (_, _) => Color.Red));
        (route.StampDiameter, route.TargetOpacity, route.RandomStep) = (diameter, 1, stepsOfZero);
        route.Object.Spawn().Transform.Position += Vector3.Up;
        route.DrawTexture();
        route.DrawTexture();
        Assert.Equal((0, 1), (terrain.GetWeight(63, 32, 0), terrain.GetWeight(63, 32, 1)));
        // This cell is 22 rows away from the route, which the brush of 200 covers and the brush of
        // 4 doesn't reach.
        Assert.Equal(diameter > 64 ? 1 : 0, terrain.GetWeight(30, 10, 1));

        // One undo must take back both drawings. The array is indexed by row, column and layer,
        // while GetWeight takes the column first.
        route.UndoDrawingTexture();
        Assert.Equal((before[32, 63, 0], 0), (terrain.GetWeight(63, 32, 0), terrain.GetWeight(63, 32, 1)));
    }

    [Theory]
    [InlineData(GameType.FreeRoam, true, false)]
    [InlineData(GameType.TrailRace, true, true)]
    [InlineData(GameType.CaptureTheFlag, false, false)]
    public void The_game_type_decides_which_routes_exist_and_only_free_roam_offers_events(GameType type, bool events, bool trails)
    {
        GameState.GameType = type;
        (Route route, Route trail) = (Sketch((0, 0), (0, 100)), Sketch((50, 0), (50, 100)));
        trail.MultiplayerTrail = true;
        Open(route, trail);
        Assert.Equal((events, trails), (route.Object.Active, trail.Object.Active));
        // In a trail race the route itself exists as well, but neither its lobby nor its mark may
        // show.
        Assert.Equal((type == GameType.FreeRoam, type == GameType.FreeRoam),
            (Hud.EventLobby.Active, route.SpawnedEventMark!.ActiveInScene));
    }

    [Fact]
    public void The_minimap_draws_the_routes_on_the_widest_terrain_and_tracks_the_vehicles()
    {
        Land(500, new(0, -5, 0));
        // This wider terrain spans -500 to 500 and has to win over the first one. On a map of 300
        // pixels, x = 100 then falls at (100 + 500) * 0.3 = 180, and z = 0 at 150.
        Land(1000, new(-500, -5, -500));
        Route route = Sketch((100, -200), (100, 200));
        route.RouteColor = Color.Blue;
        Open(route);
        NavigationMap map = MinimapPanel.AddTo(View);
        OnScreen.Tap(KeyCode.Tab);
        RunFrames(2);
        Assert.Equal(Color.Blue, map.texture.GetPixel(180, 150));
        // The same pixel with its axes swapped, which would be coloured if x and z were mixed up.
        Assert.Equal(0, map.texture.GetPixel(150, 180).A);

        Car.Transform.SetPose(new(-249, 0, 101), Quaternion.Euler(0, 90, 0));
        map.OtherCars = [Stage.Current.Create("Other", new(1, 0, 1)).Transform];
        RunFrames(2);
        // (-249, 101) comes to 75.3 and 180.3, rounded to whole pixels. Marker rotation is 90
        // minus the yaw, so the truck's yaw of 90 gives 0 and the other car's 0 gives 90.
        Assert.Equal(new Vector2(75, 180), map.PlayerMarker!.Widget.Position);
        Assert.Equal(0, map.PlayerMarker.Widget.Rotation, 0.5f);
        Assert.Equal((new Vector2(150, 150), 90),
            (map.OtherCarsMarkers[0].Widget.Position, map.OtherCarsMarkers[0].Widget.Rotation));
    }

    /// <summary>
    /// The corner is the terrain's lowest x and z, not its centre. The one layer is the ground that
    /// painting covers.
    /// </summary>
    private static HeightTerrain Land(float side, Vector3 corner)
    {
        var terrain = HeightTerrain.Create("Land", new(side, 10, side), 65, 64);
        terrain.Layers = [new PaintLayer(new Texture(1, 1))];
        terrain.Transform.Position = corner;
        terrain.Object.Spawn();
        return terrain;
    }
}
