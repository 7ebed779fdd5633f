/*
 * Checks the data behind the picture without looking at a rendered frame: cameras, mesh normals,
 * textures, materials, merged scenery and particles. Each test builds its objects, changes them
 * and reads the results back through the public types. The expected values fix the conventions
 * that drawing code depends on, such as screen and texture y pointing up and front faces keeping
 * their side under mirroring.
 */
using SkiaSharp;

namespace Tamberlyn.Engine.Tests.Rendering;

public sealed class RenderDataTests : EngineTest
{
    /// <summary>
    /// One triangle on the plane y = x, whose corner order makes it face (-1, 1, 0).
    /// </summary>
    private static Mesh Ramp() => new() { Positions = [new(0, 0, 0), new(0, 0, 1), new(1, 1, 0)], Triangles = [0, 1, 2] };

    [Fact]
    public void ScreenPointsHaveYUpAndLeadBackToTheWorld()
    {
        var camera = Spawn(new Camera { FieldOfView = 90 }, new Vector3(5, 2, 0));
        camera.Transform.EulerAngles = new Vector3(0, 90, 0);
        Vector3 aheadRightAndUp = new(15, 7, -10);

        // The camera looks along +x, so the point is 10 ahead, 10 to the right and 5 up. With a 90
        // degree view the half height at depth 10 is also 10, or 360 pixels, which gives offsets
        // of 360 and 180; z is the depth.
        AssertNear(new Vector3(640 + 360, 360 + 180, 10), camera.WorldToScreen(aheadRightAndUp), 0.01f);
        AssertNear(aheadRightAndUp, camera.ScreenToWorld(new Vector3(1000, 540, 10)));
        AssertNear(new Vector3(10, 5, -10).Normalized, camera.ScreenToRay(new Vector2(1000, 540)).Direction);
        // The origin lies 5 behind the camera, which shows as a negative depth.
        Assert.True(camera.WorldToScreen(Vector3.Zero).Z < 0);
    }

    [Fact]
    public void TheMainCameraIsTheLatestOfTheHighestPriority()
    {
        Camera first = Spawn(new Camera()), drone = Spawn(new Camera { Priority = 1 }), last = Spawn(new Camera());
        Assert.Same(drone, Camera.Main);
        // An inactive camera no longer counts despite its priority, so the choice falls to the
        // later of the equal two.
        drone.Object.Active = false;
        Assert.Same(last, Camera.Main);
        last.Object.DestroyNow();
        Assert.Same(first, Camera.Main);
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(3, 0.5f, 2)]
    [InlineData(-1, 1, 1)]
    [InlineData(-2, -1, 1)]
    public void CombinedNormalsAgreeWithTheFacesUnderAnyScale(float x, float y, float z)
    {
        // A normal scales by the inverse, so (-1, 1, 0) becomes (-1 / x, 1 / y, 0). A single
        // negative factor mirrors the triangle, and its corners must be reordered or the
        // recalculated normal would point the other way; two negative factors cancel out.
        Mesh mesh = Mesh.Combine([(Ramp(), Matrix4x4.Identity), (Ramp(), Matrix4x4.CreateScale(x, y, z))]);
        // The first ramp has vertices 0 to 2, so index 3 is the first of the scaled one.
        Vector3 carried = mesh.Normals[3];
        mesh.RecalculateNormals();

        AssertNear(new Vector3(-1 / x, 1 / y, 0).Normalized, carried);
        AssertNear(carried, mesh.Normals[3]);
    }

    [Fact]
    public void APictureStaysUprightThroughDrawingEncodingAndDecoding()
    {
        using var red = new SKPaint { Color = SKColors.Red.WithAlpha(128) };
        Texture drawn = Texture.Draw(4, 4, canvas => canvas.DrawRect(0, 0, 2, 2, red));
        Texture read = Texture.Decode(drawn.EncodePng())!;

        Assert.All([drawn, read], picture =>
        {
            // The canvas counts y downwards and the texture upwards, so the top left square is
            // found at y 3 and the bottom left stays empty. Red reads as 1 because colours are not
            // multiplied by alpha.
            Assert.Equal(new Color(1, 0, 0, 128 / 255f), picture.GetPixel(0, 3));
            Assert.Equal(0, picture.GetPixel(0, 0).A);
            // This point lies on the border between red and empty pixels; the empty ones must not
            // darken the red.
            Assert.Equal(1, picture.Sample(0.5f, 0.75f).R);
        });
        Assert.Null(Texture.Decode("no picture"u8));
    }

    [Fact]
    public void AnOwnMaterialIsCopiedOnceAndLeavesTheSharedOneAlone()
    {
        var renderer = Spawn(new MeshRenderer { Material = Material.Glossy });
        renderer.OwnMaterial.Color = Color.Red;

        Assert.Same(renderer.OwnMaterial, renderer.OwnMaterial);
        // Reading Material now gives the copy, which took over the gloss of the shared one.
        Assert.Equal((Color.Red, 1f), (renderer.Material.Color, renderer.Material.Gloss));
        Assert.Equal(Color.White, Material.Glossy.Color);
    }

    [Fact]
    public void MergedSceneryKeepsItsPlaceAndLeavesOutWhatIsHidden()
    {
        SceneObject root = Stage.Current.Create("Scenery", new Vector3(10, 0, 10), new Vector3(0, 90, 0));
        MeshRenderer Part(float x, Material material) =>
            root.CreateChild("Part", new Vector3(x, 0, 0)).Add(new MeshRenderer { Mesh = Ramp(), Material = material });
        Bounds before = Part(0, Material.Matte).Bounds.Including(Part(3, Material.Matte).Bounds);
        Part(1, Material.Glossy);
        // At x 5 this part would stretch the bounds if the merge took it in.
        Part(5, Material.Matte).Object.Active = false;

        StaticBatch.Merge(root);

        // One merged renderer remains for each of the two materials.
        Assert.Equal(2, Renderer.All.Count);
        Bounds after = Renderer.All.OfType<MeshRenderer>().Single(merged => merged.Material == Material.Matte).Bounds;
        AssertNear(before.Min, after.Min);
        AssertNear(before.Max, after.Max);
    }

    [Fact]
    public void ParticlesStayInTheWorldKeepTheirRateAndDie()
    {
        var emitter = Spawn(new ParticleEmitter { Spread = 0, Speed = (4, 4), MaxParticles = 50 });
        emitter.Emit(80);
        emitter.Transform.Position = new Vector3(100, 0, 0);
        RunSeconds(0.5f);
        // The 30 particles over the limit are dropped. The rest were emitted before the move, so
        // they fly 4 * 0.5 = 2 m from the old place.
        Assert.Equal(50, emitter.Particles.Length);
        AssertNear(new Vector3(0, 0, 2), emitter.Particles[0].Position);

        emitter.Rate = 20;
        RunSeconds(3);
        // By now the first burst has died, and about 20 alive at 20 a second means a life of about
        // one second. That is why 1.1 s after Stop none are left.
        Assert.InRange(emitter.Particles.Length, 19, 21);

        emitter.Stop();
        RunSeconds(1.1f);
        Assert.Equal(0, emitter.Particles.Length);
    }
}
