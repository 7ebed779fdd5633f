/*
 * A small vehicle is built from one-triangle parts, and BodyPartsSwitcher is checked for what it
 * installs, paints, wraps, merges and soils. The constructor registers two wrap textures and
 * spawns a base mesh with one group of bumpers. Tests then change the look and call the matching
 * update or merge, since the results are read from the renderers' property blocks, the meshes or
 * the baked texture. Parts sit at different X positions, which tells them apart once names no
 * longer help.
 */
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Config.Parts;

namespace Tamberlyn.Game.Tests.Config;

public sealed class LookTests : EngineTest
{
    private const int LeftHalf = 901;
    private const int Everywhere = 902;

    /// <summary>
    /// Shared by all parts in all tests of the class, so nothing may change its colour.
    /// </summary>
    private static readonly Material Paint = new(Shaders.Body);

    private readonly SceneObject root = new("Vehicle");
    private readonly BodyPartsSwitcher look;
    private readonly PartGroup bumpers;

    public LookTests()
    {
        Resources.Register(Wrap.PathOf(LeftHalf), () =>
            Texture.FromFunction(8, 8, (u, _) => Color.White.WithAlpha(u < 0.5f ? 1 : 0)));
        Resources.Register(Wrap.PathOf(Everywhere), () => Texture.FromFunction(2, 2, (_, _) => Color.White));
        // Ids are indices into this list: 0 is A at X 1, 1 is B at X 2, 3 is C at X 3. The null at
        // 2 is a valid choice that has no part.
        bumpers = new PartGroup { Parts = [Part("A", 1), Part("B", 2), null, Part("C", 3)] };
        look = root.Add(new BodyPartsSwitcher { BaseMesh = Part("Base", 0), partGroups = [bumpers] });
        root.Spawn();
    }

    /// <summary>
    /// Looked up anew on each use, because merging replaces the renderers that were there before.
    /// </summary>
    private PropertyBlock Shown => root.GetInChildren<MeshRenderer>()!.Properties;

    /// <summary>
    /// B hides the step and, through the inverted rule, shows the winch; other choices do the
    /// reverse. The hook moves to the installed part if that is among its positions and otherwise
    /// stays at 0. Ids 2 and 9 show no bumper, yet InstalledPart keeps the number it was given.
    /// </summary>
    [Theory]
    [InlineData(0, "A Step", 0f)]
    [InlineData(1, "B Winch", 2f)]
    [InlineData(2, "Step", 0f)]
    [InlineData(3, "C Step", 3f)]
    [InlineData(9, "Step", 0f)]
    public void InstallingAPartAppliesTheRulesAndMovesWhatSitsOnIt(int id, string shown, float hookX)
    {
        SceneObject step = Part("Step", 0), winch = Part("Winch", 0);
        Transform hook = root.Transform.CreateChild("Hook");
        look.triggerPartGroups =
        [
            new() { TriggerParts = [bumpers.Parts[1]!], PartsToToggle = [step] },
            new() { TriggerParts = [bumpers.Parts[1]!], PartsToToggle = [winch], invert = true },
        ];
        look.dynamicParts = [new() { part = hook, Positions = [bumpers.Parts[1]!.Transform, bumpers.Parts[3]!.Transform] }];

        look.InstallBodyPart(bumpers, id);

        Assert.Equal(shown, string.Join(' ',
            root.GetAllInChildren<MeshRenderer>().Select(part => part.Object.Name).Except(["Base"])));
        Assert.Equal((id, hookX), (bumpers.InstalledPart, hook.Position.X));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(9, 1)]
    [InlineData(-1, 1)]
    public void MergingJoinsTheInstalledPartOnceAndTakesABadIdAsNoPart(int id, int triangles)
    {
        Glow lamp = bumpers.Parts[1]!.CreateChild("Lamp").Add(new Glow());
        look.InstallBodyPart(bumpers, id);

        look.UpdateColor(Merge: true);
        // The body was already merged by the line before, so a second merge must not add the
        // bumper's triangle again.
        look.MergeBodyParts();

        // Each part has one triangle, so the count is the number of joined parts: base and bumper
        // make 2, the base alone 1.
        Assert.Equal(triangles, Assert.Single(root.GetAllInChildren<MeshRenderer>()).Mesh!.TriangleCount);
        // The lamp hangs on B. It has to keep running at its place when B's own renderer gives way
        // to the merged one, and stay off when B isn't installed.
        Assert.Equal(id == 1, lamp.IsRunning);
        Assert.Equal(2, lamp.Transform.Position.X);
    }

    [Fact]
    public void GroupPaintLeavesTheSharedMaterialAlone()
    {
        (bumpers.Paintable, bumpers.color) = (true, Color.Green);
        look.InstallBodyPart(bumpers, 0);

        Assert.Equal(Color.Green, bumpers.Installed!.Require<MeshRenderer>().Material.Color);
        Assert.Equal(Color.White, Paint.Color);
    }

    [Fact]
    public void WrapsBakeInOrderIntoOneReusedTexture()
    {
        // No texture is registered for 404. That layer stays in the list but draws nothing, or
        // green would cover the blue.
        look.WrapLayers = [new(Everywhere, Wrap.WholeBody, Color.Blue), new(404, Wrap.WholeBody, Color.Green)];
        // The first two numbers are the offset and the last two the scale, while the shader's
        // _Wrap_ST takes the scale first. An offset of 0.5 moves the painted left half to the
        // right, so red is found at 0.75 and blue remains at 0.25.
        look.ChangeCurrentWrap(LeftHalf, Color.Red, new(0.5f, 0, 1, 1));
        look.UpdateColor(Merge: false);
        Texture baked = look.BakedWrap!, rims = look.FrontRimTexture!;

        Assert.Equal(3, look.WrapLayers.Count);
        Assert.Equal((Color.Blue, Color.Red), (baked.Sample(0.25f, 0.5f), baked.Sample(0.75f, 0.5f)));
        Assert.Equal(new Vector4(1, 1, 0.5f, 0), Shown.GetVector("_Wrap_ST"));

        look.ClearWraps();
        look.UpdateColor(Merge: false);

        // Clearing leaves the current wrap in the list with a clear colour, so a count of one
        // doesn't mean that a wrap is visible.
        Assert.Equal(LeftHalf, Assert.Single(look.WrapLayers).ID);
        Assert.Equal(0, baked.Sample(0.25f, 0.5f).A);
        Assert.Equal(Color.Clear, Shown.GetColor("_WrapColor"));
        // The textures must be the same objects as before, redrawn in place and not allocated for
        // each change.
        Assert.Same(baked, Shown.GetTexture("_BakedWrap"));
        Assert.Same(rims, look.FrontRimTexture);
    }

    [Fact]
    public void GoingBackToStockUndoesARandomLookButKeepsItsPaint()
    {
        look.WrapLayers = [new(Everywhere, Wrap.WholeBody, Color.Blue)];
        look.SetRandomModification();
        BodyPartsData random = look.GetBodyPartsData();
        // Five distinct values with white among them mean that the four random colours differ from
        // one another and that none is white.
        Assert.Equal(5, new[] { random.BodyColor, random.FRimsColor, random.RRimsColor, random.FBeadlocksColor, Color.White }
            .Distinct().Count());

        // The random look may have picked bumper 0, so another one is installed to make the return
        // to 0 visible.
        look.InstallBodyPart(bumpers, 3);
        look.SetStockModification();
        BodyPartsData stock = look.GetBodyPartsData();

        Assert.Equal((0, 0), (stock.partGroupsData[0].InstalledPart, stock.Wraps.Count));
        Assert.Equal((RimPalette.StockRim, random.BodyColor), (stock.RRimsColor, Shown.GetColor("_PaintColor")));
        Assert.Equal(0, look.BakedWrap!.Sample(0.5f, 0.5f).A);
    }

    [Fact]
    public void OnlyAMergedBodyShowsWetMudAndAWashTakesItAllOff()
    {
        (look.Dirtiness, look.MudWetness) = (1, 2);
        look.UpdateDirtiness();
        // The alpha of _DirtColor is how clean the body is: dirtiness 1 gives 0, and 0.25 gives
        // 0.75.
        Assert.Equal(VehicleParts.DryMudColor.WithAlpha(0), Shown.GetColor("_DirtColor"));

        look.MergeBodyParts();
        AssertNear(VehicleParts.WetMudColor.Rgb, Shown.GetColor("_DirtColor")!.Value.Rgb);

        look.WashVehicle();
        // The wash is still going after 2.2 s and over by 2.4 s, when the alpha has reached 1.
        RunSeconds(2.2f);
        Assert.True(look.Washing);
        RunSeconds(0.2f);
        Assert.False(look.Washing);
        Assert.Equal(1, Shown.GetColor("_DirtColor")!.Value.A);
    }

    [Fact]
    public void TheMudPassFindsWheelsThatWereReplacedAfterTheMerge()
    {
        SceneObject old = Part("Old tire", 0);
        look.MergeBodyParts();
        old.DestroyNow();
        // This renderer didn't exist at the merge, so a list of wheels kept from then would hold
        // the destroyed one and miss this.
        SceneObject fresh = Part("New tire", 0);
        look.Dirtiness = 0.25f;

        look.UpdateDirtiness();
        look.UpdateDirtiness();

        Assert.Equal(0.75f, fresh.Require<MeshRenderer>().Properties.GetColor("_DirtColor")?.A);
    }

    [Fact]
    public void ThePickerSamplesUnderItsHandleAndKeepsItInside()
    {
        SceneObject area = Spawn(new Canvas()).Object.CreateChild("Area");
        var picker = area.Add(new ColorPicker
        {
            ColorImage = Texture.FromFunction(4, 4, (u, _) => u < 0.5f ? Color.Red : Color.Blue),
            ColorPickerRect = area.Add(new Widget { Size = new(200, 100) }),
            Handler = area.CreateChild("Handle").Add(new Widget { Position = new(150, 130) }),
        });

        // The handle at (150, 130) lies outside the 200 by 100 area and is pulled back to Y 100.
        // Its X is 150 / 200 = 0.75 of the width, in the blue half.
        picker.HandlerMoved();

        Assert.Equal((Color.Blue, new Vector2(150, 100)), (picker.ResultColor, picker.Handler.Position));
    }

    /// <summary>
    /// The single triangle lets a merged mesh be counted in parts, and X identifies the part.
    /// </summary>
    private SceneObject Part(string name, float x)
    {
        SceneObject part = root.CreateChild(name, Vector3.Right * x);
        part.Add(new MeshRenderer
        {
            Material = Paint,
            Mesh = new Mesh { Positions = [Vector3.Zero, Vector3.Up, Vector3.Right], Triangles = [0, 1, 2] },
        });
        return part;
    }
}
