/*
 * Measures the simulation speed and upload rate of one client in a room with four StandIns. Each
 * pass of the loop moves the companions, sleeps until the frame is due and then runs one game
 * frame, and only that last step is timed. A warm-up comes before the counters are reset. As
 * Measure is an iterator, nothing starts until its figures are enumerated.
 */
using System.Diagnostics;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Online.Lobby;
using Tamberlyn.Game.Online.Racing;
using Tamberlyn.Game.Online.Vehicles;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Terrain;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Tools.Benchmarks;
using Tamberlyn.Tools.Driving;

namespace Tamberlyn.Tools.Online;

/// <summary>
/// What a full room costs one client: it drives among four copies that circle it. The frames keep to the wall clock, as the
/// traffic depends on that, and only the time inside them counts.
/// </summary>
public sealed class RoomBenchmark : IBenchmark
{
    private const int Seconds = 8;
    private const int WarmUpFrames = 60;
    private const float CircleRadius = 14;
    private const float DegreesPerSecond = 30;

    public IReadOnlyList<string> Names => ["room.sim", "room.upload"];

    public IEnumerable<Figure> Measure()
    {
        LocalRoom room = LocalRoom.Enter(new RoomRequest(GameType.FreeRoam, Trails.trails[0].MapName));
        Vector3 centre = PlayerVehicle.Transform!.Position;
        // Admitted 10, 20, 30 and 40 up so that they don't start inside each other or the player;
        // the first Circle brings them down to the terrain.
        StandIn[] others = [.. Enumerable.Range(1, 4)
            .Select(n => room.Admit($"Player {n}", VehicleCatalogue.Get(0, n), centre + Vector3.Up * 10 * n))];
        VirtualInput.SetAxis(DriveControls.Pedal, 0.4f);
        Controls.Steer(1);

        var (clock, busy, sentBefore) = (Stopwatch.StartNew(), new Stopwatch(), 0L);
        // Warm-up frames have negative numbers, so their due time below is negative too and they
        // run without sleeping.
        for (int frame = -WarmUpFrames; frame < Seconds * Time.FramesPerSecond; frame++)
        {
            // Restarting the clock here makes frame 0 due at zero, which the pacing relies on.
            if (frame == 0)
            {
                busy.Reset();
                clock.Restart();
                sentBefore = RoomClient.BytesSent;
            }

            foreach ((int index, StandIn other) in others.Index())
            {
                // Companions keep 90 degrees apart, a quarter of the circle each.
                Circle(other, centre, frame * Time.RealDelta * DegreesPerSecond + 90 * index, frame);
            }

            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, frame * Time.RealDelta - clock.Elapsed.TotalSeconds)));
            busy.Start();
            GameLoop.RunFrame();
            busy.Stop();
        }

        // Simulated seconds over seconds spent in frames: 8 simulated in 2 busy ones give 4.
        yield return new Figure("room.sim", Seconds / busy.Elapsed.TotalSeconds, "x real time");
        yield return new Figure("room.upload", (RoomClient.BytesSent - sentBefore) / 1000.0 / Seconds, "KB/s");
    }

    private static void Circle(StandIn player, Vector3 centre, float degrees, int frame)
    {
        Quaternion heading = Quaternion.Euler(0, degrees, 0);
        // The point lies to the left of the heading, so the heading is always along the circle.
        // The speed passed below is radius times radians per second, about 7.3.
        Vector3 point = centre + heading * Vector3.Left * CircleRadius;
        player.Move(
            point.WithY(SurfaceManager.Instance!.BaseTerrain!.HeightAt(point)),
            heading,
            heading * Vector3.Forward * CircleRadius * DegreesPerSecond * Maths.DegToRad);
        // Sends the status only at the interval that the copy itself sets, as it would weigh on
        // the measured frames if sent in each one.
        if (frame % player.Copy.vehicleStatusInterval == 0)
        {
            player.Call(VehicleCalls.Status, new VehicleStatus(10, Maths.Bounce(frame / 400f, 1), 0.5f, 16).Serialize());
        }
    }
}
