/*
 * Runs complete map builds in the game's scene and checks the world that comes out: terrain,
 * trees, objects, water, vehicle, status texts and uploads. A test either hands a text straight to
 * SampleMap or the scene, or goes through Download, which names the map in GameState and waits for
 * a finished or failed build. The results are read from state shared by the game, such as the
 * parents in LevelEditorTools and SurfaceManager.Instance, so they describe the map built last and
 * must be read before another is opened.
 */
using System.Globalization;
using System.Security.Cryptography;
using Tamberlyn.Content.Props;
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Maps.Props;
using Tamberlyn.Game.Maps.Scattering;
using Tamberlyn.Game.Maps.Text;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Terrain;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Server.Maps;
using Tamberlyn.Tools.Maps;

namespace Tamberlyn.Content.Tests.Maps;

public sealed class MapBuildTests : GameTest
{
    /// <summary>
    /// Prop number 0 in the middle of a 500 wide map: position, rotation, scale, two flags, two
    /// debris numbers, lift and an empty list of affectors.
    /// </summary>
    private const string SpawnPoint = "0|250|250|250|0|0|0|1|1|1|False|False|0|0|0|";

    // The digests come from another process, under the invariant culture. A change here changes every stored map.
    [Fact]
    public void ATextGivesTheSameWorldInEveryProcessAndCulture()
    {
        // InvariantCulture is read-only, so only a clone can take swapped separators. With them
        // 1.5 would be written "1,5" by code that formats with the current culture.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (comma.NumberFormat.NumberDecimalSeparator, comma.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = comma;
        try
        {
            // Both the writing of the sample text and its build run under the comma culture, so a
            // slip in either changes the digests.
            HeightTerrain terrain = SampleMap.Build(SampleMap.Text(stamps: 72, paths: 24, props: 43)).terrain;
            // The order here must match the expected digests below: heights, trees, scattered
            // objects, cliffs, props.
            string[] world =
            [
                Digest(terrain.GetHeights().Cast<float>()),
                Digest(terrain.Trees.SelectMany(
                    tree => new[] { tree.Prototype, tree.Position.X, tree.Position.Z, tree.WidthScale })),
                Digest(LevelEditorTools.ExtraObjectsParent), Digest(LevelEditorTools.CliffsParent),
                Digest(LevelEditorTools.PropsParent),
            ];

            Assert.Equal(["C32CE435B8", "8D5AED5253", "28A9E91E04", "B305C90383", "52279CA629"], world);
        }
        finally
        {
            // Restored even when an assertion throws, or later code on this thread would keep the
            // comma culture.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void EveryStarterMapDownloadsAndSetsTheVehicleDownOnDryGround()
    {
        // Kept in a list because the server takes the maps and the loop walks them again.
        List<StarterMap> starters = [.. StarterMap.Shipped()];
        using var server = new TestServer(starters);
        Assert.Equal(3, starters.Count);
        foreach (StarterMap starter in starters)
        {
            LevelBuilder map = Download(starter.Id);
            RunSeconds(1f);

            Assert.False(map.sceneLoadingWindow!.Active);
            // The count is of spawn points whose objects are inactive: the build must leave eight
            // of them, hidden from the driver.
            Assert.Equal(8, LevelEditorTools.GetSpawnPoints().Count(point => !point.Object.Active));
            Assert.NotEmpty(map.routes);
            Assert.Equal(map.mudStamps.Count, SurfaceManager.Instance!.MudTerrains.Count);
            Vector3 vehicle = PlayerVehicle.Transform!.Position;
            // After a second of running the vehicle must be near the ground below it: lower than
            // -0.5 means it sank in, higher than 0.7 that it hangs or was thrown up.
            Assert.InRange(vehicle.Y - map.terrain.HeightAt(vehicle), -0.5f, 0.7f);
            Assert.True(!map.waterEnabled || vehicle.Y > map.waterPlane.Position.Y);
            // The water sheet is solid only when frozen, so the collider's state must equal the
            // flag.
            Assert.Equal(map.frozenWater, map.waterPlane.Object.Require<Collider>().IsActiveAndEnabled);

            // Open water is placed by the build, so the ground must look for it afterwards, where it now lies.
            SurfaceManager ground = SurfaceManager.Instance;
            // IndexOf gives -1 when the sheet is not registered, which is the right answer for a
            // map with no water or with ice.
            int sheet = ground.WaterMeshes.IndexOf(map.waterPlane.Object);
            Assert.Equal(map.waterEnabled && !map.frozenWater, sheet >= 0);
            // WaterMeshesRects runs parallel to WaterMeshes, so one index serves both. A rectangle
            // taken before the sheet was moved would not hold its present position.
            Assert.True(sheet < 0 || ground.WaterMeshesRects[sheet].Holds(map.waterPlane.Position));
        }
    }

    [Fact]
    public void TheBuildNamesItsStepsAndLeavesOutWhatTheMapIgnores()
    {
        var source = new LevelBuilder { ignoredExtraObjectIDs = [2] };
        source.usedExtraObjects[0] = new() { arrayID = 0, density = 0.03f };
        // Forty smoothing stamps give twenty percentages, one for each two stamps. The nineteen
        // painting stamps below show only their title, without a percentage.
        source.stamps.AddRange(Enumerable.Repeat(new TerrainStamp { stampAction = ModAction.Smoothing }, 40));
        source.stamps.AddRange(Enumerable.Repeat(new TerrainStamp { stampAction = ModAction.Painting }, 19));
        source.paths.AddRange([new() { pathAction = (ModAction)9 }, new() { pathAction = ModAction.AddingExtraObjects }]);
        LevelBuilder map = SampleMap.Open();
        // The text holds one spawn point and a route with a single checkpoint; the last assertion
        // relies on that route.
        map.OnLevelDownloaded(MapText.Write(source, "", [SpawnPoint], ["Stub|abcdefghij|1;2;3|"]));
        List<string> shown = [];
        // The text is noted before IsBuilt is tested, so the empty text of the finished build gets
        // into the list too. Distinct later folds the repeats and keeps the order of first
        // appearance.
        RunUntil(() =>
        {
            shown.Add(map.mapBuildStatusText!.Text);
            return map.IsBuilt;
        });

        Assert.Equal(
            [
                "Generating terrain", "Pouring water", "Planting trees", "Placing rocks", "Placing cliffs", "Applying textures",
                "Applying height stamps", "Applying smooth stamps",
                .. Enumerable.Range(0, 20).Select(step => $"Applying smooth stamps ({step * 5}%)"),
                "Applying texture stamps", "Applying trees/props stamps", "Applying height paths", "Applying other paths (0/2)",
                "Applying other paths (1/2)", "Placing props", "Placing routes", "Finalizing map", "Adding roads",
                "Adding mud", "",
            ],
            shown.Distinct());
        // Exactly one marker each for kinds 0, 1 and 3, in this order; kind 2 is the one the
        // source map ignores.
        Assert.Equal([0, 1, 3], Stage.FindAll<ExtraObject>().Select(marker => marker.ID));
        // A route of one checkpoint is read without complaint, but the build makes no route of it.
        Assert.Empty(map.routes);
    }

    [Fact]
    public void TheGroundKnowsTheWaterBeforeTheMudIsLaid()
    {
        LevelBuilder map = SampleMap.Open();
        map.OnLevelDownloaded(SampleMap.Text(0, 0, 1));
        // Stops partway through the build, when the mud step is announced. Checking after the end
        // would also pass if the water were registered too late for the mud.
        RunUntil(() => map.mapBuildStatusText!.Text == "Adding mud");
        Assert.Contains(map.waterPlane.Object, SurfaceManager.Instance!.WaterMeshes);
    }

    [Fact]
    public void AMapThatCannotBePlayedSaysWhyAndCancelLeadsToTheMenu()
    {
        using var server = new TestServer();
        // The id has the ten letters of a real one, so the download fails because no such map
        // exists and not because of the id's form.
        Assert.Equal("The map could not be downloaded.", Download("nosuchmaps").mapBuildStatusText!.Text);

        // Download leaves its id in this static field; it is cleared before maps are built from
        // texts.
        GameState.mapToDownload = null;
        Assert.StartsWith("This map cannot be loaded", SampleMap.Build("rubbish").mapBuildStatusText!.Text);

        // No props means no spawn point, so this text can be read but not driven. The refusal is
        // looked for two frames later.
        LevelBuilder map = SampleMap.Build(SampleMap.Text(0, 0, 0));
        RunFrames(2);
        Assert.Equal("This map has no spawn point.", map.mapBuildStatusText!.Text);
        OnScreen.Click("Cancel");
        RunUntil(() => Stage.Current.Name == SceneNames.Menu);
    }

    [Fact]
    public void AnUploadCarriesScatteredObjectsMadeIntoPropsAndAnUnloadableMapIsNotSent()
    {
        using var server = new TestServer();
        LevelBuilder editor = SampleMap.Open();
        (editor.mapName, editor.mapVisible) = ("Mine", true);
        // One prefab of each kind is not enough here: the scatter kinds are flattened, so each of
        // their prefabs is placed as a prop of its own.
        PropTemplate[] props = [PropCatalogue.All[0], .. PropCatalogue.ScatterKinds.SelectMany(kind => kind.prefabs)];
        Array.ForEach(props, prop => prop.Spawn(LevelEditorTools.PropsParent).Transform.Position = new Vector3(250));

        // A size of 1 is below the smallest allowed, 50, so the upload must end in the failure
        // callback; 300 is within the range.
        editor.terrainSize = 1f;
        Assert.False(Upload());
        editor.terrainSize = 300f;
        Assert.True(Upload());

        // Compares the numbers as a sequence, so a lost, added or reordered prop fails. The id to
        // fetch is the one the editor holds after the upload.
        Assert.Equal(
            props.Select(prop => prop.propID), Download(editor.mapID).propsStrings.Select(line => PropLine.Read(line).Id));

        bool Upload()
        {
            // Null means that neither callback has run yet, which is what the wait looks for.
            bool? done = null;
            editor.UploadLevel(editor, () => done = true, () => done = false);
            AwaitOutside(() => done is not null);
            return done!.Value;
        }
    }

    [Fact]
    public void IdsDoNotFollowTheMapsSeed()
    {
        string[] ids = [.. Enumerable.Range(0, 100).Select(_ =>
        {
            // With the shared generator set back before each name, names drawn from it would be a
            // hundred times the same.
            SeededRandom.Shared.Reseed(1);
            return LevelEditorTools.RandomName();
        })];

        Assert.Distinct(ids);
        Assert.All(ids, id => Assert.Matches("^[a-zA-Z]{10}$", id));
    }

    [Fact]
    public void APreviewedRemovalCanBeTakenBackAndCliffsSinkIntoTheSlope()
    {
        LevelBuilder map = SampleMap.Build(SampleMap.Text(0, 0, 1));
        (int trees, int objects) = (map.terrain.Trees.Count, Stage.FindAll<ExtraObject>().Count);
        (List<TreeInstance> removedTrees, List<SceneObject> removedObjects) = ([], []);
        // The two lists receive what the preview takes away, which is what a caller needs to put
        // it back.
        LevelEditorTools.ApplyRemoveExtraObjects(
            map.terrain,
            new TerrainStamp { stampAction = ModAction.RemovingExtraObjects, stampPosition = new(250), stampSize = 150 },
            map.seed,
            map.editorResources.stampTextures,
            removedTrees,
            removedObjects,
            previewOnly: true);

        // The brush must take some trees but not the whole forest, or the sums below would hold
        // trivially.
        Assert.InRange(removedTrees.Count, 1, trees - 1);
        Assert.Equal(trees, map.terrain.Trees.Count + removedTrees.Count);
        Assert.NotEmpty(removedObjects);
        // Removed objects count only while they still exist; together with those still found in
        // the scene they must make up the number before the preview.
        Assert.Equal(objects, Stage.FindAll<ExtraObject>().Count + removedObjects.Count(item => item.Exists()));

        Assert.NotEmpty(LevelEditorTools.CliffsParent.Children);
        // Takes the vertices of a cliff's underside, lower than -0.6 in its own space, and finds
        // the one standing highest over the ground. If even that one is not above it, no gap shows
        // under the cliff; -8 bounds how deep it may sink.
        Assert.All(LevelEditorTools.CliffsParent.Children, cliff => Assert.InRange(
            cliff.Object.Require<MeshRenderer>().Mesh!.Positions.Where(vertex => vertex.Y < -0.6f).Select(cliff.PointToWorld)
                .Max(point => point.Y - map.terrain.HeightAt(point)),
            -8f,
            0.001f));
    }

    /// <summary>
    /// The id has to be set before the scene opens. The wait also ends on a failure, so callers can
    /// read the refusal; the id stays set afterwards.
    /// </summary>
    private static LevelBuilder Download(string id)
    {
        GameState.mapToDownload = id;
        LevelBuilder map = SampleMap.Open();
        AwaitOutside(() => map.IsBuilt || map.Failure is not null);
        return map;
    }

    // To the centimetre: a tilt goes through trigonometry, whose last digit may differ between machines.
    private static string Digest(Transform parent) => Digest(parent.Children.Where(child => child.Name != "Merged").SelectMany(
        child => child.Name.Select(letter => (float)letter).Concat(
            [child.Position.X, child.Position.Z, MathF.Round(child.Position.Y, 2)])));

    /// <summary>
    /// Ten hex digits are the first five bytes of the hash. The exact bits and the order of the
    /// values count, so a tiny change in one float gives another digest.
    /// </summary>
    private static string Digest(IEnumerable<float> values) =>
        Convert.ToHexString(SHA256.HashData(values.SelectMany(BitConverter.GetBytes).ToArray()))[..10];
}
