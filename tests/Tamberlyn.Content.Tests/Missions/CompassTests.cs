using Tamberlyn.Content.Missions;

namespace Tamberlyn.Content.Tests.Missions;

/// <summary>The HUD's needle and the distance beside it, on the first training level.</summary>
public sealed class CompassTests : MissionTest
{
    private readonly Widget needle;

    public CompassTests()
    {
        Start(0, 0);
        needle = Stage.FindObject("Compass needle")!.Require<Widget>();
    }

    private static RouteGuide Guide => Mission.levelinfo.Require<RouteGuide>();

    private int Distance => int.Parse(Stage.FindObject("Distance to go", includeHidden: true)!.Require<Label>().Text.Split(' ')[0]);

    [Fact]
    public void AfterAResetTheNeedleAndTheDistanceFollowTheVehicleFromTheFirstFrameShown()
    {
        // Halfway, heading across the trail: the needle points well to one side, and the distance is half the way.
        Vector3 halfway = Guide.Level.Line[Guide.Level.Line.Count / 2].Position;
        Car.SetDown(halfway + Vector3.Up, Quaternion.Euler(0, 90, 0), customMap: false);
        RunSeconds(2);
        (float before, int beforeDistance) = (needle.Rotation, Distance);

        OnScreen.Tap(KeyCode.R);
        RunUntil(() => needle.Object.ActiveInScene, 3);
        (float first, int firstDistance) = (needle.Rotation, Distance);
        RunSeconds(1);
        Assert.True(MathF.Abs(Maths.AngleDifference(before, needle.Rotation)) > 30, $"The needle stayed at {before:0}.");
        Assert.True(
            MathF.Abs(Maths.AngleDifference(first, needle.Rotation)) < 5,
            $"The needle showed {first:0} degrees first, and settled at {needle.Rotation:0}.");
        Assert.Equal(Distance, firstDistance);
        Assert.NotEqual(beforeDistance, firstDistance);
    }

    /// <summary>
    /// Metres before the bay along the trail, and then to the right of it: the distance counts the way back to the trail and
    /// along it to the bay, and reads 0 only in the bay.
    /// </summary>
    [Theory]
    [InlineData(40, 0)]
    [InlineData(14, 0)]
    [InlineData(8, 0)]
    [InlineData(0, 16)]
    [InlineData(0, -30)]
    [InlineData(8, 20)]
    public void TheDistanceCountsTheWayToTheBay(int before, float right)
    {
        IReadOnlyList<Tamberlyn.Content.Levels.LinePoint> line = Guide.Level.Line;
        int index = line.Count - 1 - before / 2;
        Vector3 heading = (line[Math.Min(index + 1, line.Count - 1)].Position - line[index - 1].Position).WithY(0).Normalized;
        Vector3 place = line[index].Position + Vector3.Cross(Vector3.Up, heading) * right;
        Car.SetDown(place + Vector3.Up * 2, Quaternion.Aim(heading), customMap: false);
        RunSeconds(1);

        Vector3 bay = Mission.levelinfo.LevelEndpoint.Position;
        float metres = before + MathF.Abs(right);
        Assert.True(
            MathF.Abs(Distance - metres) <= 3,
            $"{Distance} m shown, {metres} m to go, {Vector3.Distance(Car.Transform.Position, bay):0} m away.");
    }
}
