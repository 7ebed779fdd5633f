/*
 * Builds the scenery that moves over a map, as two separate trees of scene objects that are handed
 * back to the caller. Balloon works from the finish pose and leaves the motion to a
 * WaypointsMovement; Flock works from the landscape's size and gives its skeins to an
 * EnableInTime. Positions are worked out in world space, so both count on their root staying at
 * the origin, unturned.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Landscapes;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Play.Missions.Dressing;
using Tamberlyn.Game.Scenery;

namespace Tamberlyn.Content.Missions;

/// <summary>What flies over a map.</summary>
internal static class Skyfarers
{
    /// <summary>Metres above the finish.</summary>
    private const float BalloonHeight = 26f;

    private const float SecondsBetweenSkeins = 20f;

    /// <summary>
    /// Degrees of yaw, one for each skein, in the order in which EnableInTime gets them.
    /// </summary>
    private static readonly float[] SkeinHeadings = [40f, 75f, 10f, 55f];

    private static readonly Prop Envelope = new(nameof(Envelope), sketch =>
    {
        sketch.Paint(Paints.Orange).Lathe(
            Outline.Of((0.8f, 2.6f), (2.6f, 5f), (4.2f, 7.6f), (4.6f, 9.6f), (4f, 11.6f), (2.4f, 13f), (0.3f, 13.6f)),
            12,
            panel: (ring, side) => side % 2 == 0 ? Paints.White : ring == 2 ? Paints.Rubber : null);
        // The four beams stop at 2.8, just above the envelope's mouth at 2.6, and stand 0.85 from
        // the axis, so their ends are hidden inside it.
        sketch.Paint(Paints.Timber).Box(new(0, 0.5f, 0), new(1.4f, 1, 1.4f), 0.1f)
            .Around(Vector3.Up, 4, _ => sketch.Beam(new(0.6f, 1, 0.6f), new(0.6f, 2.8f, 0.6f), 0.07f, 0.07f));
    });

    private static readonly Prop Geese = new(nameof(Geese), sketch =>
    {
        // Seven birds in a V behind place 0. The remainder keeps its sign, so odd places sit low
        // on the left and high on the right: place -3 comes to (-9.6, -0.5, -8.4).
        for (int place = -3; place <= 3; place++)
        {
            using MeshBuilder.Scope bird = sketch.At(place * 3.2f, place % 2 * 0.5f, -Math.Abs(place) * 2.8f);
            using MeshBuilder.Scope wings = sketch.Mirrored();
            sketch.Paint(Paints.Slate).Sheet(new(0, 0, 0.6f), new(1.3f, 0.5f, -0.2f), new(0, -0.15f, -0.4f));
        }
    });

    /// <summary>A balloon that climbs from behind a level's finish, and then hangs over it as a landmark.</summary>
    public static SceneObject Balloon(Pose finish)
    {
        var flight = new SceneObject("Balloon flight");
        Vector3 station = finish.Offset(0f, 0f, 10f) + Vector3.Up * BalloonHeight;
        SceneObject balloon = flight.AddChild(Envelope.Build());
        // The offset is along the world's axes, not the finish's: about 47 m from the station and
        // 3 m below it.
        balloon.Transform.Position = station + new Vector3(40f, -3f, 25f);
        // The station belongs to the flight and not to the balloon, or the target would move along
        // with what flies to it.
        balloon.Add(new WaypointsMovement { waypoints = [flight.Transform.CreateChild("Station", station)], speed = 2 });
        Texture banner = Resources.LoadOrMake("Missions/Banner", () => Gates.Sign("Finish", Icons.Flag, Theme.Good));
        balloon.CreateChild("Banner", Vector3.Down * 1.6f).Add(new LookAtCamera()).Object
            .Add(new SpriteRenderer { Texture = banner, Size = new(12f, 3f) });
        return flight;
    }

    /// <summary>Skeins of geese that cross the map one after another, each in a few minutes.</summary>
    public static SceneObject Flock(Landscape land)
    {
        var flock = new SceneObject("Flock");
        // The list runs the Select once; a lazy sequence would build new skeins each time it was
        // read.
        List<SceneObject> skeins = [.. SkeinHeadings.Select(yaw =>
        {
            SceneObject skein = flock.AddChild(Geese.Build());
            Quaternion heading = Quaternion.Euler(0f, yaw, 0f);
            // Starting a third of the map's size behind the origin, along its own heading, takes
            // the skein over the middle. The 65 is a world height, not a height over the terrain.
            skein.Transform.SetPose(heading * Vector3.Forward * (-land.Plan.Size / 3f) + Vector3.Up * 65f, heading);
            return skein.Add(new Movement { movementVector = heading * Vector3.Forward * 3f }).Object;
        })];
        return flock.Add(new EnableInTime { ItemsToEnable = skeins, EnableInterval = SecondsBetweenSkeins }).Object;
    }
}
