/*
 * Pins down the conventions of the engine's mathematics: turning directions, rotation order,
 * transform hierarchies, curves, random numbers and noise. The tests call the types directly and
 * compare with values worked out by hand or, for the generator and noise, with recorded ones.
 * Other code leans on these conventions, so a changed sign or order shows up here first.
 */
namespace Tamberlyn.Engine.Tests.Mathematics;

public sealed class SpaceTests : EngineTest
{
    [Fact]
    public void YawTurnsRightPitchLowersTheNoseAndRollComesFirst()
    {
        AssertNear(Vector3.Right, Quaternion.Euler(0f, 90f, 0f) * Vector3.Forward);
        AssertNear(Vector3.Down, Quaternion.Euler(90f, 0f, 0f) * Vector3.Forward);
        // Roll takes right to up, pitch then takes up to forward, and yaw takes forward to right.
        // Another order would end on a different axis.
        AssertNear(Vector3.Right, Quaternion.Euler(90f, 90f, 90f) * Vector3.Right);
        Assert.Equal(-90f, Vector3.SignedAngle(Vector3.Forward, Vector3.Left, Vector3.Up), 1e-3f);
    }

    /// <summary>
    /// Pitch reads back within 90 degrees of level, so 120 becomes 60 with yaw and roll turned by
    /// 180. At pitch 90 yaw and roll share an axis, so 50 and 20 merge into yaw 30 and roll 0.
    /// </summary>
    [Theory]
    [InlineData(-10, -20, -30, 350, 340, 330)]
    [InlineData(120, 0, 0, 60, 180, 180)]
    [InlineData(90, 50, 20, 90, 30, 0)]
    [InlineData(0, 360, 0, 0, 0, 0)]
    public void EulerAnglesReadBackInOneForm(float x, float y, float z, float readX, float readY, float readZ) =>
        AssertNear(new Vector3(readX, readY, readZ), Quaternion.Euler(x, y, z).EulerAngles, 0.02f);

    [Fact]
    public void AimingKeepsTheRotationWithoutADirectionAndSurvivesAParallelHint()
    {
        var node = new SceneObject("node").Transform;
        node.AimAt(Vector3.Right, new Vector3(1f, 0f, 1f));
        AssertNear(Vector3.Right, node.Forward);
        // Up is the hint without its part along the aim: (1, 0, 1) less (1, 0, 0) leaves forward.
        AssertNear(Vector3.Forward, node.Up);

        node.AimAt(Vector3.Zero);
        node.AimAt(new Vector3(float.NaN, 0f, 0f));
        AssertNear(Vector3.Right, node.Forward);

        node.AimAt(Vector3.Up);
        AssertNear(Vector3.Up, node.Forward);
        AssertNear(Vector3.Right, node.Right);
    }

    [Fact]
    public void WorldReadsSeeEveryWriteUnderUnevenAndNegativeScale()
    {
        var root = new SceneObject("root").Transform;
        var leaf = root.CreateChild("middle", Vector3.Up).CreateChild("leaf", new Vector3(1f, 0f, 1f));
        AssertNear(Vector3.One, leaf.Position);

        root.LocalScale = new Vector3(-2f, 3f, 1f);
        root.EulerAngles = new Vector3(0f, 90f, 0f);
        // Scaling turns (1, 1, 1) into (-2, 3, 1), and the yaw then carries z into x and -x into
        // z, giving (1, 3, 2). The read before these writes would expose a stale world pose.
        AssertNear(new Vector3(1f, 3f, 2f), leaf.Position);

        leaf.Position = new Vector3(4f, 5f, 6f);
        leaf.SetParent(null, keepWorldPose: true);
        AssertNear(new Vector3(4f, 5f, 6f), leaf.LocalPosition);
        AssertNear(root.LocalScale, leaf.LocalScale);
    }

    [Fact]
    public void CurvesFollowTheirSlopesAndHoldTheirEnds()
    {
        var curve = new Curve(new CurveKey(3f, 1f), new CurveKey(1f, 0f, OutSlope: 1f));
        // The keys are given out of order and must be sorted. Halfway through the 2 unit span, the
        // mean 0.5 gains 2 / 8 times the starting slope of 1, giving 0.75.
        Assert.Equal([0f, 0.75f, 1f], new[] { -5f, 2f, 9f }.Select(curve.Evaluate));
        Assert.Equal(3f, Curve.Linear((0f, 0f), (1f, 4f), (3f, 0f)).Evaluate(1.5f), 1e-5f);
    }

    [Fact]
    public void TheGeneratorAndTheNoiseNeverChange()
    {
        var random = new SeededRandom(1234);
        // The draws share one state and run from left to right, so reordering them changes the
        // numbers.
        Assert.Equal((730, 0, 0.20213284f), (random.Range(0, 1000), random.Range(-5, 5), random.Value()));
        Assert.Equal((0.4105228f, 0.6030772f), (Noise.Perlin(3.7f, -12.2f), Noise.Fractal(0.3f, 8.1f, 4)));
    }
}
