using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Maps.Editor;
using Tamberlyn.Tools.Editor;
using static Tamberlyn.Tools.Editor.Mapmaker;

namespace Tamberlyn.Content.Tests.Editor;

public sealed class ReplayTests : EditorTest
{
    private readonly TestServer server;

    public ReplayTests() => server = new TestServer();

    public override void Dispose()
    {
        base.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_cut_over_an_object_made_a_prop_and_paint_that_overlaps_by_a_cliff_build_as_they_were_made()
    {
        Transform boulder = Scattered.MinBy(item => Vector2.Distance(item.Position.XZ, Middle))!;
        ClickOn(boulder);
        Assert.Single(Map.ignoredExtraObjectIDs);
        Edit("Stamp", "Cut", boulder.Position.XZ);

        Vector2 cliff = LevelEditorTools.CliffsParent.Children[0].Position.XZ;
        Screen.SetPaintTextureID(4);
        Edit("Stamp", "Paint", cliff);
        Screen.SetPaintTextureID(2);
        Edit("Stamp", "Paint", cliff + new Vector2(10, 5));
        Map.ChangeLevelCreationStep(LevelCreationStep.PlacingObjects);
        Map.SelectProp(Map.spawnPointPropID);
        Look(Middle, 150);
        Tap(Middle);
        Map.ChangeLevelCreationStep(LevelCreationStep.None);

        Assert.Null(ReplayCommand.Rebuild(Map));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_map_of_random_edits_builds_as_it_was_made(int seed) =>
        Assert.Null(ReplayCommand.Replay(new EditorSession(seed), edits: 25));
}
