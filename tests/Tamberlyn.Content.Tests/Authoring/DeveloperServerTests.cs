/*
 * Runs the stamp loader and the community map menu against a test server of their own. The first
 * must list the one readable stamp, the second must log only the map with a bad word in its name.
 */
using Tamberlyn.Game.Online.Community;
using Tamberlyn.Game.Services;
using Tamberlyn.Server.Maps;
using Tamberlyn.Tools.Authoring;

namespace Tamberlyn.Content.Tests.Authoring;

public sealed class DeveloperServerTests : EngineTest
{
    [Fact]
    public void Stamps_and_the_list_of_bad_words_come_from_the_developer_server()
    {
        StarterMap clean = StarterMap.Shipped().First();
        using var server = new TestServer(clean, new StarterMap("rudeOldMap", "Shit " + clean.Text));
        Restart();
        ServerLink.DeveloperAddress = server.Address;
        // This file has the right ending but no picture in it, so the loader has to pass over it.
        File.WriteAllText(Path.Combine(server.DataFolder, "stamps", "a broken.png"), "no picture");
        // The space and the # need escaping in a web address, where a bare # would cut off the
        // rest of the name.
        File.WriteAllBytes(Path.Combine(server.DataFolder, "stamps", "hill #2.png"), new Texture(4, 2).EncodePng());

        StampsLoadTest loader = Spawn(new StampsLoadTest());
        loader.LoadStamps();
        AwaitOutside(() => !loader.IsLoading);
        Assert.True(loader.loadedStamps is [{ Name: "hill #2.png", Width: 4 }]);

        var browser = new CommunityMapsMenu();
        browser.GetAllMaps();
        AwaitOutside(() => browser.mapMetas is not null);
        Assert.StartsWith("rudeOldMap|", Assert.Single(Logged, line => line.Contains('|')));
    }
}
