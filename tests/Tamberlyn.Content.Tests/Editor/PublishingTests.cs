/*
 * Plays the map editor through its screens against a test server that lives as long as one test,
 * and checks what uploading and removing a map do to the map, its text and the player's own list.
 * The tests share the static Map and Screen, so their steps depend on the order in which they run.
 * MakeReady fills in what the Publish page asks for, Upload presses through to a listing, and
 * Acknowledge waits for the message and closes it. AssertSurvivesUpload joins these into a round
 * trip: upload, open by id, then compare land, text and id with what was there before.
 */
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Maps.Editor;
using Tamberlyn.Game.Maps.Text;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Protocol.Maps;
using static Tamberlyn.Tools.Editor.Mapmaker;

namespace Tamberlyn.Content.Tests.Editor;

public sealed class PublishingTests : EditorTest
{
    private readonly TestServer server;

    public PublishingTests() => server = new TestServer();

    private static LevelBuilder Builder => Map.Require<LevelBuilder>();

    /// <summary>
    /// Leaves out empty ids and reads a missing list as an empty one, so the tests can count only
    /// real entries.
    /// </summary>
    private static List<string> MyMaps => LevelEditorTools.MyMapsList?.FindAll(id => id != "") ?? [];

    public override void Dispose()
    {
        // The base tears down first, while the server is still there to answer, and the server
        // goes last.
        base.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_map_is_rebuilt_as_it_was_made_and_so_are_the_edits_made_after_reopening_it()
    {
        string[] actions = ["Raise", "Lower", "Flatten", "Paint", "Plant", "Cut"];
        Screen.SetPaintTextureID(4);
        // The actions stand in columns 80 apart, at x = 50, 130 and so on to 450, with stamps at z
        // 90 and paths at z 400, so that an edit and its neighbours can be told apart.
        foreach ((int index, string action) in actions.Index())
        {
            Edit("Stamp", action, new(50 + 80 * index, 90));
            Edit("Path", action, new(50 + 80 * index, 400));
        }

        Prepare("Stamp", "Plant", new(100, 250));
        Click("What to plant", "Bushes", "Apply", "Objects");
        // Picking up the last scattered object turns it into a prop, which puts its id among the
        // ignored ones. With the bridge placed next, that makes the two props counted below.
        ClickOn(Scattered[^1]);
        Look(Middle, 150);
        Place("Bridge", "Viaduct", new(280, 290));
        Click("Routes", "New route");
        Array.ForEach<Vector2>([new(230, 230), new(290, 240)], DoubleTap);
        Click("Mud");
        DoubleTap(new(240, 290));
        MakeReady();
        AssertSurvivesUpload();
        // Six paths and six stamps come from the loop, and the bushes are the seventh stamp. Map
        // is by now the reopened map, so these counts were read back and not merely left over.
        Assert.Equal((6, 7, 1, 2), (Map.paths.Count, Map.stamps.Count, Map.ignoredExtraObjectIDs.Count, Map.CountProps()));

        // On a hill, where the heights as generated are far from level.
        Edit("Stamp", "Raise", LevelEditorTools.CliffsParent.Children.Select(cliff => cliff.Position)
            .Where(cliff => cliff.Z is > 170 and < 320).MaxBy(cliff => cliff.Y).XZ);
        AssertSurvivesUpload();
        // The map was uploaded twice under one id, and the second upload must not add a second
        // entry.
        Assert.Equal([Map.mapID], MyMaps);
    }

    [Fact]
    public void A_failed_upload_or_removal_says_so_and_changes_nothing()
    {
        MakeReady();
        Upload("Hidden", "Your map was successfully uploaded!");
        // Taken after the successful upload, so that the failed upload to another listing and the
        // failed removal are both measured against what the server last accepted.
        string text = MapText.Write(Map);
        server.Stop();
        Upload("Visible", "An error occurred while uploading");
        Click("Publish", "Remove from server", "Remove");
        Acknowledge("Something went wrong, try again");
        Click("Publish");
        Assert.Equal(text, MapText.Write(Map));
        Assert.Equal(("Uploaded", "Hidden"), (Screen.mapUploadStatusText.Text, Screen.mapVisiblityStatusText.Text));

        server.Resume();
        Click("Remove from server", "Remove");
        Acknowledge("Your map was successfully removed from server!");
        Click("Publish");
        Assert.False(LevelEditorTools.IsMapMadeMyMe(Map.mapID) || OnScreen.CanClick("Remove from server"));
    }

    [Fact]
    public void An_edit_that_would_pass_a_limit_is_refused_where_it_is_made_with_the_count_and_the_limit()
    {
        MakeReady();
        Click("Objects", "Add spawn point");
        Tap(Middle + new Vector2(0, 40));
        // Duplicates the spawn point until the limit is reached exactly. The next duplicate would
        // be number 301, so it is refused, and the count of children stays at 300.
        while (LevelEditorTools.PropsParent.Children.Count < MapLimits.MostProps)
        {
            Map.DuplicateProp();
        }

        Map.DuplicateProp();
        Assert.Equal(MapLimits.MostProps, LevelEditorTools.PropsParent.Children.Count);
        Assert.Equal("This map has 301 props; a map holds at most 300.", Map.editRefusal);
        Assert.Contains(Map.editRefusal, OnScreen.Texts);
        Click("Done");
        Upload("Visible", "Your map was successfully uploaded!");
    }

    [Fact]
    public void Uploading_needs_a_name_a_description_and_eight_spawn_points()
    {
        MakeReady(spawnPoints: 7);
        Assert.Contains("7/8", OnScreen.Texts);
        Assert.False(OnScreen.CanClick("Upload"));
        Click("Add spawn point");
        Tap(Middle + new Vector2(0, 20));
        Click("Publish");
        Assert.True(OnScreen.CanClick("Upload"));
        OnScreen.Click("Description");
        // MakeReady typed a description of one letter, so a single Backspace empties it and must
        // disable Upload again.
        OnScreen.Tap(KeyCode.Backspace);
        Assert.False(OnScreen.CanClick("Upload"));
    }

    [Fact]
    public void The_bulk_upload_is_for_developers_and_lists_only_what_arrived()
    {
        AddSpawnPoints(Middle, 1);
        Builder.Upload100Maps();
        RunFrames(3);
        // Without the developer setting the call does nothing that gives the map an id.
        Assert.Equal("", Map.mapID);

        DataStore.SetBool("DevRights", true);
        server.Stop();
        Builder.Upload100Maps();
        RunFrames(3);
        // With the server stopped the map still gets its id, yet the list stays empty, so an id
        // alone is no proof of arrival. Maps are listed only once the server answers again.
        Assert.NotEqual("", Map.mapID);
        Assert.Empty(MyMaps);
        server.Resume();
        AwaitOutside(() => MyMaps.Count > 1);
    }

    /// <summary>
    /// Leaves the editor on the Publish page, with the name and description filled in. Passing
    /// fewer than eight spawn points gives a map that can't be uploaded yet.
    /// </summary>
    private static void MakeReady(int spawnPoints = 8)
    {
        AddSpawnPoints(Middle, spawnPoints);
        Click("Publish");
        OnScreen.Type("Map name", "Quarry");
        OnScreen.Type("Description", "A");
    }

    private static void Upload(string listing, string outcome)
    {
        Click("Publish", "Upload", listing);
        Acknowledge(outcome);
    }

    private static void Acknowledge(string message)
    {
        // The outcome comes from the server and not within a set number of frames, so this waits
        // for the window before it reads the text.
        AwaitOutside(() => Screen.messageWindow.Active);
        Assert.Equal(message, Screen.messageText.Text);
        Click("OK");
    }

    private static void AssertSurvivesUpload()
    {
        Upload("Visible", "Your map was successfully uploaded!");
        (LevelEditor made, string text, Land land) = (Map, MapText.Write(Map), new Land());
        LevelEditor.Open(made.mapID);
        // Until the reopened map takes over, Map still refers to the old one, which may well be
        // built. Both conditions are needed, or the old map would be compared with itself.
        AwaitOutside(() => Map != made && Builder.IsBuilt);
        RunFrames();
        Assert.Empty(land.Changes(heightSlack: 1e-5f, paintSlack: 0.02f));
        Assert.Equal(text, MapText.Write(Map));
        Assert.Equal((made.mapID, true), (Map.mapID, Map.mapUploaded));
    }
}
