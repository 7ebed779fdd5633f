/*
 * Plays whole sessions with several clients against one server and checks that each sees what the
 * others do. Players are steered by text commands and clicks, and an Await call holds the test
 * until a client's state shows the expected result, since news takes time to cross the network.
 * Stand puts a vehicle in place and waits until the others see it there, and most scenes begin
 * with it. The scenes of the first test share one room and run in a fixed order, each relying on
 * the paint, password and players left by those before.
 */
using Tamberlyn.Tools.Online;

namespace Tamberlyn.Online.Tests;

public sealed class FreeRoamTogetherTests : PlayersTest
{
    private const float East = 90;

    /// <summary>On the desert's drag strip, which is level and runs east.</summary>
    private static readonly Vector3 Strip = new(-90, 0, -310);

    [Fact]
    public void Players_meet_chat_winch_tow_and_block_and_outlast_the_master_but_not_the_server()
    {
        Player[] all = Launch("Ann", "Bob", "Cy");
        (Player ann, Player bob, Player cy) = (all[0], all[1], all[2]);
        ann.Do($"paint 1 0 1");
        bob.Do($"paint 0 1 1");
        // Ann opens the room from the menu while the other two are already in the lobby.
        ann.Do($"menu");
        Together([bob, cy], player => player.Do($"lobby"));
        Host(ann, "mud");
        ann.Do($"rain");

        bob.Type("Password", "mu");
        bob.Click("Join private");
        bob.AwaitText("No room with a free place has that password.");
        bob.Click("OK");
        // The field keeps what was typed before, so this completes "mu" to "mud", the password Ann
        // chose.
        bob.Type("Password", "d");
        bob.Click("Join private");
        bob.AwaitMap();

        // The master may have rolled new weather by now.
        Assert.Equal("MapDesertNG", bob.Await(state => state.Rainy == ann.State.Rainy).Scene);

        SeeEachOther(ann, bob);
        Winch(ann, bob);
        // Cy has not joined yet; he does so in the middle of this scene, and the next one needs
        // him as the rammer.
        Ride(tower: ann, rider: bob, latecomer: cy);
        RamAndBlock(rammer: cy, victim: bob, witness: ann);

        ann.Dispose();
        // Ann opened the room and was its master. When she goes, her vehicle must go with her and
        // Bob takes over.
        Assert.True(bob.Await(state => state.Vehicles.Length == 2).IsMaster);
        cy.Say("still here");
        bob.AwaitText("still here");

        Server.Stop();
        Together([bob, cy], player =>
            player.Await(state => state.Scene == "Menu" && state.Shows("The connection to the server was lost.")));
    }

    [Fact]
    public void On_a_bad_line_copies_move_smoothly_and_no_event_is_lost()
    {
        // Bob alone plays through the lossy line; Ann is connected directly, so what she sees of
        // him shows the effect.
        using var line = new LossyRelay(Server.EndPoint);
        (Player ann, Player bob) = (Launch("Ann", Server.Address), Launch("Bob", new Uri($"http://{line.EndPoint}")));
        Together([ann, bob], Introduce);
        Together([ann, bob], player => player.Do($"lobby"));
        ann.Click("Red Mesa", "Start");
        bob.Click("Join");
        Together([ann, bob], player => player.AwaitMap());
        bob.Place(Strip, East);
        ann.Place(Strip + Vector3.Left * 30, East);
        ann.AwaitCopy(bob, copy => Vector2.Distance(copy.Position.XZ, Strip.XZ) < 1);

        // The line's delay is in real time.
        Together([ann, bob], player => player.Do($"pace 1"));
        bob.Do($"drive 1 0");
        ann.AwaitCopy(bob, copy => copy.Position.X > Strip.X + 6);
        // Watching begins once the copy has moved 6 m and goes on for another 35 m, so it covers a
        // steady drive and not the start.
        float from = ann.Do($"watch").VehicleOf("Bob")!.Position.X;
        ann.AwaitCopy(bob, copy => copy.Position.X > from + 35);

        // A frame's move is some 25 cm, which is also what every lost packet would show without the easing.
        Assert.InRange(ann.State.Jolt, 0, 0.06f);

        Together([ann, bob], Introduce);
        string[] lines = [.. Enumerable.Range(1, 12).Select(number => $"line {number}.")];
        Array.ForEach(lines, bob.Say);
        ann.AwaitText(lines[^1]);
        // All twelve lines must stand in one text in the order they were sent; the pattern allows
        // anything between them, line breaks included.
        Assert.Matches(string.Join("(?s:.*)", lines), ann.State.Texts.Single(text => text.Contains(lines[^1])));
    }

    private static void Host(Player player, string password)
    {
        player.Click("Red Mesa");
        player.Type("Password", password);
        player.Click("Start");
        player.AwaitMap();
    }

    private static void Stand(Player player, Vector3 point, params Player[] watchers)
    {
        // Input set earlier stays in force, so it is released first, or the vehicle would drive
        // off from its new place.
        player.Do($"drive 0 0");
        player.Place(point, East);
        // The distance leaves out height, since the point is at ground level and a vehicle's
        // position need not be.
        Array.ForEach(watchers, watcher =>
            watcher.AwaitCopy(player, copy => Vector2.Distance(copy.Position.XZ, point.XZ) < 0.5f));
    }

    private static void SeeEachOther(Player ann, Player bob)
    {
        Stand(ann, Strip, bob);
        // Both face east, so Bob stands 14 m in front of Ann.
        Stand(bob, Strip + Vector3.Right * 14, ann);
        ann.AwaitCopy(bob, copy => copy.Paint == new Color(0, 1, 1));
        bob.Await(state => state.Texts.Contains("Ann"), "her name tag");

        ann.Do($"drive 0 1");
        ann.Do($"key L");
        ann.Pass(1.5f);
        // Taken after 1.5 seconds, when the wheels have turned, as the measure for Bob's copy:
        // lamps on, steering within 3 degrees and hub within 5 cm.
        VehicleState own = ann.Own;
        Assert.True(own.Steering > 15);
        bob.AwaitCopy(ann, copy =>
            copy.LightsOn && MathF.Abs(copy.Steering - own.Steering) < 3 && Vector3.Distance(copy.Hub, own.Hub) < 0.05f);
        ann.Do($"drive 0 0");

        ann.Say("Wow, <b>wet</b>");
        // The markup Ann typed must arrive escaped, so that it shows as text and does not format
        // the chat.
        bob.AwaitText($"[Ann] </color>{RichText.Escape("Wow, <b>wet</b>")}");
        ann.AwaitText("Bob has joined");

        bob.Click("Pause", "Fly the drone");
        ann.AwaitCopy(bob, copy => copy.Drone?.Y > copy.Position.Y + 2);
        bob.Click("Land");
        ann.AwaitCopy(bob, copy => copy.Drone is null);
    }

    private static void Winch(Player ann, Player bob)
    {
        // The refusal comes first, which also shows that it does not keep Ann from asking again.
        Ask("DeclineWinchRequest");
        ann.AwaitText("Other player declined winch request");
        Ask("AcceptWinchRequest");
        bob.Await(state => state.Cables == 1 && state.Controls.Contains("Detach"));

        float start = bob.Own.Position.X;
        // Ann is behind Bob, so by reversing she pulls him west, towards lower x.
        ann.Do($"drive -1 0");
        bob.Await(state => state.VehicleOf("Bob")!.Position.X < start - 2, "being pulled");
        ann.Do($"drive 0 0");
        bob.Click("Detach");
        bob.Await(state => state.Cables == 0);

        void Ask(string answer)
        {
            ann.Click("ToggleWinch");
            // The request button belongs to one of several choices, so the arrow is clicked until
            // it appears.
            while (!ann.State.Controls.Contains("SendWinchRequest"))
            {
                ann.Click("RightArrow");
            }

            ann.Click("SendWinchRequest");
            bob.AwaitText("Player Ann wants to attach winch to your vehicle");
            bob.Click(answer);
        }
    }

    private static void Ride(Player tower, Player rider, Player latecomer)
    {
        Stand(rider, Strip + new Vector3(-8, 0, 4.5f), tower);
        Stand(tower, Strip, rider);
        // The trailer has to be hitched before the rider can ask to be loaded, and the tower must
        // agree before the ride begins.
        tower.Do($"hitch");
        rider.Click("LoadOnOtherTrailer");
        tower.Click("AcceptTrailering");
        tower.AwaitCopy(rider, copy => copy.IsRiding);

        // Cy joins when the vehicle is already loaded, so he must learn of the paint, the trailer
        // and the ride from the state of the room, having missed the events themselves.
        latecomer.Type("Password", "mud");
        latecomer.Click("Join private");
        tower.Do($"drive 0.7 0");
        rider.Await(state => state.VehicleOf(rider.Name)!.Position.X > Strip.X + 30, "being carried");
        Array.ForEach([tower, rider], AssertOnDeck);
        // The truck is stopped and held, so the positions Cy receives on joining are settled
        // before they are measured.
        tower.Do($"drive 0 0");
        tower.Do($"hold Ebrake");

        latecomer.AwaitCopy(tower, copy => copy.Paint == new Color(1, 0, 1) && copy.Trailer?.X > Strip.X + 20);
        latecomer.AwaitCopy(rider, copy => copy.Paint == new Color(0, 1, 1) && copy.IsRiding);
        AssertOnDeck(latecomer);

        rider.Click("UnloadFromOtherTrailer");
        Together([tower, latecomer], player => player.AwaitCopy(rider, copy => copy is { IsRiding: false, IsSolid: true }));

        void AssertOnDeck(Player viewer)
        {
            // Both vehicles are read from one state, so the distances compare positions of the
            // same moment.
            ClientState seen = viewer.State;
            (VehicleState truck, VehicleState load) = (seen.VehicleOf(tower.Name)!, seen.VehicleOf(rider.Name)!);
            Assert.InRange(Vector3.Distance(load.Position, truck.Trailer!.Value), 0.3f, 1.2f);
            Assert.InRange(Vector3.Distance(truck.Position, truck.Trailer.Value), 6, 8);
        }
    }

    private static void RamAndBlock(Player rammer, Player victim, Player witness)
    {
        Stand(victim, Strip + Vector3.Left * 25, rammer);
        victim.Do($"hold Ebrake");
        // The offer to block comes after repeated rams, so the rammer is set back 5.7 m behind the
        // victim for each new run. The victim's current position is used because a hit may have
        // shifted it.
        for (int hits = 0; !victim.State.Controls.Contains("BlockCollisions"); hits++)
        {
            Assert.True(hits < 30, "Nobody offered to block the rammer.");
            Stand(rammer, victim.Own.Position + Vector3.Left * 5.7f, victim);
            rammer.Do($"drive 1 0");
            rammer.Pass(1.3f);
        }

        victim.AwaitText($"Looks like player {rammer.Name} is ramming you.");
        victim.Click("BlockCollisions");
        // The block works both ways between the two, while for the witness every vehicle stays
        // solid.
        victim.AwaitCopy(rammer, copy => !copy.IsSolid);
        rammer.AwaitCopy(victim, copy => !copy.IsSolid);
        rammer.Do($"drive 0 0");
        Assert.All(witness.State.Vehicles, vehicle => Assert.True(vehicle.IsSolid));
    }
}
