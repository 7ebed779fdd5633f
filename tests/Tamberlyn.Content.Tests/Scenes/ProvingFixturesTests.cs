/*
 * Drives a vehicle round a 24 m circle on the proving fixtures while a ball rolls over the test
 * sheet, then reads both results from the scene. The ground and fixtures must exist before the
 * vehicle is set as the player's, and the ball is pushed only after a first run of frames.
 */
using Tamberlyn.Content.Scenes;
using Tamberlyn.Game.Scenery;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Content.Tests.Scenes;

public sealed class ProvingFixturesTests : GameTest
{
    [Fact]
    public void ARolledBallReddensItsTrackAndTheFlagRunsAheadOfTheVehicle()
    {
        Stage.Current.Create("Ground").Add(new BoxCollider { Center = new(0, -0.5f, 0), Size = new(100, 1, 100) });
        ProvingFixtures.Build(Vector3.Zero).Spawn();
        var vehicle = Stage.Current.Create("Vehicle", new Vector3(24, 0, 0));
        PlayerVehicle.Set(vehicle);
        RunFrames();
        var ball = Stage.FindObject("Ball")!.Require<RigidBody>();
        float startZ = ball.Position.Z;
        ball.Velocity = new Vector3(0, 0, 3);

        // Round the lap at 10 m/s, a quarter of the way.
        for (float angle = 0; angle < MathF.PI / 2; angle += 10f / 24f / 60f)
        {
            vehicle.Transform.Position = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * 24;
            RunFrames();
        }

        var flag = Stage.FindObject("Pace flag")!.Transform.Position;
        // Both angles become arc lengths on the 24 m circle, so the lead is in metres beyond the
        // quarter mark where the vehicle stops.
        float lead = MathF.Atan2(flag.Z, flag.X) * 24 - MathF.PI / 2 * 24;
        Assert.InRange(lead, 4, 8);
        var sheet = Stage.FindObject("Test sheet")!.Require<MeshRenderer>().Mesh!;
        // Only red corners within 0.6 m of the ball's X count, and their spread along Z shows a
        // track rather than one spot.
        float[] reddened =
        [
            .. sheet.Positions.Where((point, i) => sheet.Colors[i].R > 0.5f && MathF.Abs(point.X - ball.Position.X) < 0.6f)
                .Select(point => point.Z),
        ];
        Assert.InRange(ball.Position.Z - startZ, 2, 10);
        Assert.True(reddened.Max() - reddened.Min() > 1.5f, $"Only {reddened.Length} corners reddened.");
        Assert.Single(MapManager.Maps);
    }
}
