/*
 * Checks that a vehicle's set-up survives being written as text and read back, and that bad text
 * leaves the vehicle as it was. Modified builds a vehicle that differs from stock in many places,
 * and its text serves as the sound sample. Tests pass such text through the store, a restart,
 * compression or direct import, then compare the text that the receiving vehicle writes. Others
 * check the clamping of imported numbers and the saves that touch a single setting.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using CustomVP;
using Tamberlyn.Content.Tests.Vehicles;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Config.Setups;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Content.Tests.Workshop;

public sealed class SetupTextTests : VehicleTest
{
    /// <summary>
    /// Each pair is a regular expression and what replaces its match in a sound text. The
    /// lookbehinds keep the attribute's name and change only its value, so Travel becomes "NaN". A
    /// pattern that matches nothing leaves the text sound and fails the test, as no exception
    /// comes, so these must follow any change to the format.
    /// </summary>
    private static readonly (string Pattern, string Damage)[] Damages =
    [
        ("</VehicleSetup>", ""),
        ("^", "<!DOCTYPE a [<!ENTITY b \"c\">]>"),
        ("<Vehicle ", "<Other "),
        ("<RearWheelsControls.*</RearWheelsControls>", ""),
        ("(?<=\"Travel\" valueType=\"Float\" FloatValue=\")[^\"]*", "NaN"),
        ("(?<=\"Travel\" valueType=\")Float", "Int"),
        ("(?<=\"Wheels radius\" valueType=\"Float\" FloatValue=\")[^\"]*", "0"),
        ("Wheels width", "Unclamped"),
        ("(?<=\"Tire\" valueType=\"Int\" FloatValue=\"0\" IntValue=\")[^\"]*", "99"),
        ("(?<=SelectedRearSuspension=\")[^\"]*", "3"),
        ("(?<= Stage=\")[^\"]*", "5"),
        ("(?<=InstalledPart=\")[^\"]*", "-1"),
        ("(?<=WrapID=\")[^\"]*", "77"),
        ("(?<=BodyColor=\")[^\"]*", "1 1 1"),
        ("(?<=GripStage=\")[^\"]*", "9"),
        ("(?<=GearRatios=\")[^ ]*", "0"),
        ("(?<=CarHealth=\")[^\"]*", "1e99"),
    ];

    [Fact]
    public void A_saved_set_up_is_there_after_a_restart_in_any_culture()
    {
        // With this culture a careless -2.5 would be written as "~2,5". Reading happens under the
        // invariant culture, so such text would not come back as the same number.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NegativeSign = "~" } };
        VehicleDataManager built = Modified();
        built.SaveVehicleData();
        string text = built.GetVehicleDataString();
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        Restart();
        // The floor from the constructor does not outlast the restart, so another is laid before
        // the vehicle spawns.
        Block(Vector3.Down, new Vector3(40, 2, 40));
        SceneObject vehicle = VehicleSpawner.Spawn(VehicleCatalogue.Find("drover")!, Vector3.Zero, Quaternion.Identity);
        float spawnedAt = vehicle.Transform.Position.Y;
        RunSeconds(2);

        Assert.Equal(text, vehicle.Require<VehicleDataManager>().GetVehicleDataString());
        // Modified sets a travel of 0.6, and the wheel adds its ExtraTravel to that, which makes
        // 0.8.
        Assert.True(
            vehicle.Require<CarController>() is { HasSnorkel: true, engine.Diesel: true, wheels: [{ wc.travel: 0.8f }, ..] });
        Assert.InRange(spawnedAt, 0.15f, 0.6f);
        // The spawner must put the vehicle at its resting height: after two seconds it may have
        // sunk or risen by 0.03 at most.
        Assert.Equal(spawnedAt, vehicle.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void Saving_an_untouched_vehicle_costs_it_no_power()
    {
        CarController car = Park("drover", 0).Require<CarController>();
        float torque = car.GetMaxTorque();
        car.vehicleDataManager!.SaveVehicleData();
        car.vehicleDataManager.LoadVehicleData();
        // Compared without a tolerance, so not even rounding in the text may change the torque.
        Assert.Equal(torque, car.GetMaxTorque());
    }

    [Fact]
    public void The_abbreviated_text_loads_onto_a_stripped_copy_and_a_dummy_still_has_it()
    {
        VehicleDataManager original = Modified();
        string text = original.GetVehicleDataString();
        original.TurnIntoDummyCar();
        // A dummy has to go on giving the text of the vehicle that it was made from.
        Assert.Equal(text, original.GetVehicleDataString());

        // Nine units aside, so that it does not stand inside the original.
        SceneObject copy = VehicleCatalogue.Find("drover")!.Template.Spawn(Vector3.Right * 9, Quaternion.Identity);
        SuspensionController rigs = copy.Require<SuspensionController>();
        // The copy is stripped before the text arrives, and two frames let that take effect.
        // Loading must therefore manage with the components that are left.
        rigs.TurnToMultiplayerCar();
        RunFrames(2);
        copy.Require<VehicleDataManager>().LoadVehicleDataFromString(Utility.DecompressXMLData(Utility.CompressXMLData(text)));
        RunFrames(5);

        Assert.Equal(text, copy.Require<VehicleDataManager>().GetVehicleDataString());
        // The four rear tires come from the duals that Modified fits.
        Assert.Equal(("SolidAxleFrontSuspension", 4), (rigs.CurrentFrontSuspension!.Object.Name, rigs.RearTires.Count));
    }

    [Fact]
    public void A_damaged_text_changes_nothing()
    {
        string sound = Modified().GetVehicleDataString();
        VehicleDataManager data = Park("drover", 0).Require<VehicleDataManager>();
        string before = data.GetVehicleDataString();
        foreach ((string pattern, string damage) in Damages)
        {
            string text = Regex.Replace(sound, pattern, damage);
            // The same damage goes in by two ways. The direct load throws, while the load from the
            // store must not throw and only reports an error. After both, the vehicle has to write
            // the same text as before.
            Assert.Throws<FormatException>(() => data.LoadVehicleDataFromString(text));
            DataStore.SetString("drover", text);
            data.LoadVehicleData();
            Assert.Equal(before, data.GetVehicleDataString());
        }

        // ImportData returns its complaint as a string instead of throwing.
        Assert.Equal(
            "VehicleSetup.Vehicle is missing or unreadable.", data.Require<SuspensionController>().ImportData("<VehicleSetup/>"));
        ExpectError("Could not load the set-up of \"drover\"");
        Assert.Equal(before, data.GetVehicleDataString());
    }

    [Fact]
    public void Import_clamps_numbers_and_keeps_the_vehicles_own_radius()
    {
        SuspensionController rigs = Park("drover", 0).Require<SuspensionController>();
        var setup = VehicleSetup.Read(rigs.Require<VehicleDataManager>().GetVehicleDataString());
        SuspensionControllerData data = setup.Suspension!;
        // A travel of 5 is beyond the limit and comes out as 0.4 below. The null list and the
        // unknown suspension that follow must not stop the import.
        data.AllSuspensionsDatas[0].AllValues!.Single(value => value.ValueName == "Travel").FloatValue = 5;
        data.AllSuspensionsDatas[1].AllValues = null;
        data.AllSuspensionsDatas.Add(new SuspensionData { SuspensionName = "Unknown" });
        (data.FrontWheelsControls.DefaultWheelColliderRadius, data.FrontWheelsControls.WheelsRadius.FloatValue) = (1, 3);

        rigs.ImportData(setup.Write());

        WheelComponent wheel = rigs.carController!.wheels[0].wc;
        Assert.Equal(0.4f + WheelComponent.ExtraTravel, wheel.travel);
        // The stored default radius of 1 is ignored in favour of the vehicle's own 0.45, and the
        // factor of 3 is clamped to 1.5, which gives 0.675.
        Assert.Equal(0.45f * 1.5f, wheel.wheelRadius);
    }

    [Fact]
    public void Gloss_and_duals_are_saved_alone()
    {
        VehicleDataManager data = Park("drover", 0).Require<VehicleDataManager>();
        // A full set-up is stored first, for the two narrow saves to change. The blue paint is set
        // only after this and belongs to neither of them, so it must not reach the store.
        data.SaveVehicleData();
        BodyPartsSwitcher look = data.Require<BodyPartsSwitcher>();
        (look.GlossyPaint, look.BodyColor) = (false, Color.Blue);
        data.Require<SuspensionController>().RearWheelsControls.duallyTires = true;

        data.SaveOnlyGlossinessData();
        data.SaveDualliesData();

        var stored = VehicleSetup.Read(DataStore.GetString("drover"));
        Assert.True(stored is { Body.GlossyPaint: false, Suspension.RearWheelsControls.duallyTires: true });
        Assert.NotEqual(Color.Blue, stored.Body.BodyColor);
    }

    /// <summary>
    /// Changes rigs, wheels, body parts, wraps, paint and engine, so that a value lost on the way
    /// shows up as a difference in the text. The negative and fractional numbers matter for the
    /// culture test.
    /// </summary>
    private static VehicleDataManager Modified()
    {
        SceneObject vehicle = Park("drover", 0);
        SuspensionController rigs = vehicle.Require<SuspensionController>();
        rigs.SetFrontSuspension(1);
        rigs.CurrentFrontSuspension!.SetControlValues(
            [SuspensionValue.Number("Travel", 0.6f), SuspensionValue.Choice("Shocks", 2)]);
        (rigs.RearWheelsControls.duallyTires, rigs.RearWheelsControls.WheelsRadius.FloatValue) = (true, 1.3f);
        // Called after the duals and the radius are set, so that the wheels are built from the new
        // values.
        rigs.LoadWheels();

        BodyPartsSwitcher look = vehicle.Require<BodyPartsSwitcher>();
        // Fits the last part of each group.
        Array.ForEach(look.partGroups, group => look.InstallBodyPart(group, group.Parts.Length - 1));
        look.WrapLayers.Add(new Wrap(2, new Vector4(-0.25f, 0, 1, 1.5f), Color.Yellow));
        look.BodyColor = new Color(0.1f, 0.2f, 0.3f);

        CarController car = vehicle.Require<CarController>();
        (car.HeadStage, car.DieselStage, car.FuelRatio) = (3, CarController.DieselEngineStage, -2.5f);
        return vehicle.Require<VehicleDataManager>();
    }
}
