/*
 * Plays the workshop through its screen, with clicks, slides and keys, and checks the vehicle
 * data, money and readouts that result. Enter picks a vehicle, adds money and loads the workshop
 * scene, after which Click presses named controls in order and Bay gives access to the state
 * behind them. Some tests leave for the garage, restart or enter again to see what was kept. Input
 * is queued and handled as frames run, so frames have to pass between an action and its check.
 */
using System.Text.RegularExpressions;
using CustomVP;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Config.Parts;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Garages;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Game.Workshop;
using Tamberlyn.Game.Workshop.Rooms;

namespace Tamberlyn.Content.Tests.Workshop;

public sealed class WorkshopScreenTests : GameTest
{
    private static readonly string[] Tabs =
        ["Front rig", "Rear rig", "Wheels", "Body", "Paint", "Wraps", "Upgrades", "Tuning", "Dyno", "Test room"];

    /// <summary>
    /// Looked up afresh on every use, because Enter loads the scene again and a stored bay would
    /// belong to the previous visit.
    /// </summary>
    private static WorkshopBay Bay => Stage.Find<WorkshopBay>(includeHidden: true)!;

    private static int Money => GameState.LoadStatsData().Money;

    [Fact]
    public void What_is_built_in_the_workshop_stands_in_the_garage_afterwards()
    {
        Enter("drover", money: 1500);
        Click("Front rig", "Rig/Next");
        OnScreen.Slide("Travel", 1);
        Click("Wheels");
        OnScreen.Slide("Wheels radius", 0.8f);
        // The order matters: Flames is chosen as the wrap before Add layer, and Stripes afterwards
        // for the new layer.
        Click("Body", "Front bumper/Next", "Paint", "Colour", "Wraps", "Flames", "Add layer", "Stripes", "Upgrades", "Heads/Buy");
        Assert.False(OnScreen.CanClick("Heads/Buy"));
        Click("Test room");
        // Taken before leaving, as the reference for the vehicle that the garage will show.
        string built = Bay.Data.GetVehicleDataString();

        OnScreen.Tap(KeyCode.Escape);
        // Escape starts the way back to the garage, and the car is there only some frames later.
        RunUntil(() => VehicleSelection.instance?.carobj is not null);
        RunFrames(2);

        SceneObject shown = VehicleSelection.instance!.carobj!;
        Assert.Equal(built, shown.Require<VehicleDataManager>().GetVehicleDataString());
        // One wrap with a single layer over it, in the order in which they were clicked, and a
        // body colour with more than half blue.
        Assert.True(shown.Require<BodyPartsSwitcher>() is { WrapLayers: [{ ID: 2 }], AppliedWrapID: 1, BodyColor.B: > 0.5f });
        // The heads cost 1000, which leaves 500 of the 1500.
        Assert.Equal((1, 500), (shown.Require<CarController>().HeadStage, Money));
        Assert.InRange(shown.Transform.Position.Y - VehicleSelection.instance.pos.Position.Y, 0.25f, 0.5f);
    }

    [Fact]
    public void Mud_from_an_outing_can_be_washed_off_and_closing_the_window_saves()
    {
        Enter("drover", money: 0);
        Bay.Look.Dirtiness = 0.8f;
        Click("Paint", "Wash");
        // Washing takes time, so the dirt is given three seconds to go.
        RunSeconds(3);

        // No Escape is tapped first, so the wash has to be kept without the usual way out.
        Restart();
        Enter("drover", money: 0);
        Assert.Equal(0, Bay.Look.Dirtiness);
    }

    [Theory]
    [InlineData("nipper", "")]
    [InlineData("wasp", "")]
    [InlineData("frostbite", "Front rig,Rear rig,Wheels")]
    [InlineData("badger", "Front rig,Rear rig,Wheels,Dyno,Test room")]
    public void Each_vehicle_gets_the_tabs_that_suit_it(string id, string missing)
    {
        Enter(id, money: 0);
        // The names are joined in the order of Tabs, so the expected text must list them in that
        // order too.
        Assert.Equal(missing, string.Join(',', Tabs.Where(tab => !OnScreen.CanClick(tab))));
        // The usable tabs are collected before the first click, and then each is opened once to
        // show that it can be.
        Click([.. Tabs.Where(OnScreen.CanClick)]);
    }

    [Fact]
    public void Every_slider_of_every_rig_spans_its_row_and_the_rig_stepper_stops_at_the_ends()
    {
        foreach (VehicleEntry entry in VehicleCatalogue.All)
        {
            Enter(entry.VehicleID, money: 0);
            foreach ((string tab, Side side) in new[] { ("Front rig", Side.Front), ("Rear rig", Side.Rear) })
            {
                if (!OnScreen.CanClick(tab))
                {
                    continue;
                }

                Click(tab);
                int count = Bay.RigsOf(side).Count;
                // Goes one round past the last rig to push against the end. With three rigs the
                // expected indices are 0, 1, 2, 2.
                for (int index = 0; index < count + 1; index++)
                {
                    Assert.Equal(Math.Min(index, count - 1), Bay.RigsOf(side).IndexOf(Bay.RigOf(side)));
                    string rig = Bay.RigOf(side).Object.Name;
                    foreach (AdjustmentSlider slider in Stage.FindAll<AdjustmentSlider>())
                    {
                        // Limits are filed under the rig's object name and the value's name, so a
                        // slider without a row there fails the test on the next line.
                        SuspensionControlLimit row = SuspensionControlLimits.getLimit(rig, slider.ValueName)!;
                        (float least, float most) = slider.slider.WholeNumbers ? (row.iMin, row.iMax) : (row.fMin, row.fMax);
                        Assert.True(
                            (least, most) == (slider.minClamp, slider.maxClamp),
                            $"{entry.VehicleID} {rig} \"{slider.ValueName}\" spans {slider.minClamp} to {slider.maxClamp}.");
                    }

                    if (count > 1)
                    {
                        // Queued at the button's place on screen, also when the last rig is
                        // already fitted, with three frames for it to take effect before the next
                        // round checks the index.
                        InputQueue.Click(OnScreen.Find<Control>("Rig/Next").Widget.ScreenRect.Center);
                        RunFrames(3);
                    }
                }
            }
        }
    }

    [Fact]
    public void A_set_up_goes_to_another_profile_as_text_and_bad_text_changes_nothing()
    {
        Enter("drover", money: 0);
        Click("Front rig", "Rig/Next");
        OnScreen.Slide("Travel", 0.9f);
        Click("Rear rig");
        OnScreen.Slide("Damping", 0.2f);
        Click("Wheels", "Rim/Next", "Set-up", "Export");
        // Kept in a local because later steps overwrite the clipboard.
        string text = Clipboard.Text;
        string built = Bay.Data.GetVehicleDataString();
        Assert.Contains("Copied to the clipboard.", OnScreen.Texts);

        // Export fills only the clipboard, so that the text pasted into the field is there once.
        Click("Set-up text");
        // Control is held around the tap of V, which makes it a paste, and the frames after it let
        // the queued keys play out.
        InputQueue.Key(KeyCode.LeftControl, true);
        InputQueue.TapKey(KeyCode.V);
        InputQueue.Key(KeyCode.LeftControl, false);
        RunFrames(6);
        Click("Import");
        Assert.Contains("Set-up imported.", OnScreen.Texts);

        Restart();
        Enter("drover", money: 0);
        // The state that each refused text must leave untouched.
        string stock = Bay.Data.GetVehicleDataString();
        Click("Set-up");
        // The text stays well formed but asks for rear rig 9, so it has to be refused for its
        // content.
        string missingRig = Regex.Replace(text, "SelectedRearSuspension=\"\\d+\"", "SelectedRearSuspension=\"9\"");
        const string Damaged = "The text is damaged or cut short.";
        (string Text, string Why)[] refused =
            [("not a set-up", Damaged), (text + text, Damaged), (missingRig, ""), (Other("badger"), "another vehicle.")];
        // Other has already run while the array was built, and it returned to this vehicle with
        // the Set-up tab open, ready for the first paste.
        foreach ((string bad, string why) in refused)
        {
            Paste(bad);
            Click("Import");
            // Both ends are checked on the same line of text, so the reason has to belong to this
            // refusal.
            Assert.Contains(
                OnScreen.Texts, line => line.StartsWith("That text is no set-up for this vehicle") && line.EndsWith(why));
            Assert.Equal(stock, Bay.Data.GetVehicleDataString());
        }

        Paste(text);
        Click("Import");
        Assert.Contains("Set-up imported.", OnScreen.Texts);
        Assert.Equal(built, Bay.Data.GetVehicleDataString());
        // The import is in the store at once, without leaving the workshop.
        Assert.Equal(built, DataStore.GetString("drover"));

        // Fetches a valid export of a different vehicle, then comes back, since an import applies
        // to the vehicle that is open.
        static string Other(string id)
        {
            Enter(id, money: 0);
            Click("Set-up", "Export");
            Enter("drover", money: 0);
            Click("Set-up");
            return Clipboard.Text;
        }
    }

    [Fact]
    public void An_upgrade_is_paid_once_and_a_turbo_makes_way_for_a_blower()
    {
        Enter("ptarmigan", money: 1999);
        CarController car = Bay.Car;
        Upgrade turbo = Upgrade.All.Single(kind => kind.Kind == PowerPartType.Turbo);
        Upgrade blower = Upgrade.All.Single(kind => kind.Kind == PowerPartType.Blower);

        // Tuple items are evaluated from left to right: the first purchase succeeds and the second
        // is refused.
        Assert.Equal((true, false), (Bay.Buy(blower), Bay.Buy(blower)));
        // Only one price of 1000 has gone from the 1999.
        Assert.Equal((0, 1, 999), (car.TurboStage, car.BlowerStage, Money));
        turbo.Switch(car, on: true);
        // Switching the turbo on takes the blower off the engine but not out of the player's
        // possession, and costs nothing.
        Assert.Equal((1, 0, 1, 999), (car.TurboStage, car.BlowerStage, blower.Owned(car), Money));
    }

    [Fact]
    public void The_dyno_shows_what_an_upgrade_was_worth()
    {
        Enter("drover", money: 1000);
        float stock = RunDyno();
        Click("Upgrades", "Turbo/Buy");
        Assert.Equal(stock * 1.165f, RunDyno(), 0.1f);
        // The gain shown is the difference of two rounded peaks, not a rounded difference: 100.6
        // becomes 117.2, so it reads 117 - 101 = 16, although the true gain is 16.6.
        Assert.Contains($"+{Maths.RoundToInt(stock * 1.165f) - Maths.RoundToInt(stock)}", OnScreen.Texts);

        DynoRoomController dyno = DynoRoomController.Instance!;
        Click("Start run");
        // Read straight after the click, while the new run is still at its beginning.
        Assert.InRange(dyno.DynoRatio, 0, 0.05f);
        RunUntil(() => !dyno.IsRunUnderWay);
        RunFrames();
        Assert.Equal(4.5f, dyno.car!.wheels[3].wc.wheelCollider!.FakeRPM, 0.001f);
        Assert.All(dyno.car.wheels, wheel => Assert.Equal(
            (0f, 0f, 0f),
            (wheel.wc.surfaceFrictionCoefficient, wheel.wc.forwardFrictionCoefficient, wheel.wc.sideFrictionCoefficient)));

        (dyno.GasTruckCurve, dyno.TorqueCurveMultiplier) = (Curve.Linear((1000, 50), (4000, 100), (6000, 80)), 0.5f);
        dyno.BuildCurve(300);
        // The shape of the torque curve is kept, with each value six times as large: 50, 100 and
        // 80 give 300, 600 and 480.
        Assert.Equal([300, 600, 480], dyno.Line0.Points.Select(point => point.Y));
        // Torque follows from power as power × 5252 / rpm, times the multiplier: 300 × 5252 / 1000
        // × 0.5 = 787.8.
        Assert.Equal([787.8, 393.9, 210.1], dyno.Line1.Points.Select(point => Math.Round(point.Y, 1)));
        // A tenth above the highest point of Line0, which is 600.
        Assert.Equal(660, dyno.graph.YMax, 0.01f);

        // Opens the dyno, starts a run and returns the peak of HPCurve once Line0 has points,
        // without waiting for the run to end.
        static float RunDyno()
        {
            Click("Dyno", "Start run");
            RunUntil(() => DynoRoomController.Instance!.Line0.Points.Count > 0);
            RunFrames(2);
            return DynoRoomController.Instance!.HPCurve.Max(point => point.Y);
        }
    }

    [Theory]
    [InlineData("drover", "Twister")]
    [InlineData("nipper", "Rock garden")]
    [InlineData("wasp", "Whoops")]
    public void The_test_room_works_the_springs_for_lap_after_lap_and_holds_the_vehicle(string id, string pattern)
    {
        Enter(id, money: 0);
        Click("Test room", "Start test", pattern);
        OnScreen.Slide("Speed", 1);
        CarController car = Stage.Find<CarController>()!;
        RunSeconds(2);
        for (int second = 0; second < 28; second++)
        {
            float worked = 0;
            // The condition doubles as a sampler that adds up the spring's movement each time it
            // is asked, and the second runs out in full unless the sum turns negative.
            GameLoop.RunUntil(() => (worked += car.wheels[0].wc.deltaCompression) < 0, maxSeconds: 1);
            // An upward part of 0.85 allows a lean of about 32 degrees, and the vehicle may stray
            // less than 1 from the origin.
            Assert.True(worked > 0.1f && car.Transform.Up.Y > 0.85f && car.Transform.Position.Length() < 1, $"At {second} s.");
        }

        Click("Stop");
        // Stopping puts the terrain piece back in its place and gives the wheels their normal
        // state again.
        Assert.Equal(50, SuspensionTestRoomController.Instance!.terrains1[1].Transform.LocalPosition.Z);
        Assert.Equal((0, 1), (car.FakeRPM, car.wheels[0].wc.sideFrictionCoefficient));
    }

    /// <summary>
    /// The choice of vehicle must be in the database before the scene loads. Money is added to the
    /// balance, so entering again with 0 leaves it as it is.
    /// </summary>
    private static void Enter(string id, int money)
    {
        VehicleEntry entry = VehicleCatalogue.Find(id)!;
        DatabaseManager.instance.SetVehicleType((int)entry.Family);
        DatabaseManager.instance.SetCurrentVehicle(entry.Index);
        GameState.AddCurrency(money, Currency.Money);
        Stage.LoadNow(SceneNames.Workshop);
        RunFrames(2);
    }

    /// <summary>Replaces what the set-up field holds by the text, as a player pastes it.</summary>
    private static void Paste(string text)
    {
        Clipboard.Text = text;
        Click("Set-up text");
        InputQueue.Key(KeyCode.LeftControl, true);
        // Select all comes first, so that the paste replaces the old text instead of adding to it.
        InputQueue.TapKey(KeyCode.A);
        InputQueue.TapKey(KeyCode.V);
        InputQueue.Key(KeyCode.LeftControl, false);
        RunFrames(6);
    }

    private static void Click(params string[] names) => Array.ForEach(names, OnScreen.Click);
}
