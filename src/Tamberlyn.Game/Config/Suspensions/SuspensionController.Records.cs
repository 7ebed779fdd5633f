using System.Xml;
using CustomVP;
using Tamberlyn.Game.Config.Setups;
using Tamberlyn.Game.Shell;

namespace Tamberlyn.Game.Config.Suspensions;

// Export and import of the set-up.
public sealed partial class SuspensionController
{
    /// <summary>The record holds the live values, so it follows the vehicle until it is written out.</summary>
    public SuspensionControllerData getSuspensionControllerData() => new()
    {
        SelectedFrontSuspension = frontSuspension,
        SelectedRearSuspension = rearSuspension,
        AllSuspensionsDatas = getAllSuspensions().ConvertAll(rig => new SuspensionData
        {
            SuspensionName = rig.SuspensionName,
            AllValues = rig.GetControlValues(),
            UpgradeStage = rig.UpgradeStage,
        }),
        FrontWheelsControls = FrontWheelsControls,
        RearWheelsControls = RearWheelsControls,
    };

    /// <summary>Takes the record's wheel set-ups as its own, but keeps the radii for which the vehicle was built.</summary>
    public void SetSuspensionControllerData(SuspensionControllerData sData)
    {
        sData.FrontWheelsControls.DefaultWheelColliderRadius = FrontWheelsControls.DefaultWheelColliderRadius;
        sData.RearWheelsControls.DefaultWheelColliderRadius = RearWheelsControls.DefaultWheelColliderRadius;
        (FrontWheelsControls, RearWheelsControls) = (sData.FrontWheelsControls, sData.RearWheelsControls);
        foreach (Suspension rig in getAllSuspensions())
        {
            foreach (SuspensionData entry in sData.AllSuspensionsDatas.Where(entry => entry.SuspensionName == rig.SuspensionName))
            {
                rig.SetControlValues(ClampSuspensionValues(entry.AllValues ?? [], rig.SuspensionName));
                rig.UpgradeStage = entry.UpgradeStage;
            }
        }

        SetFrontSuspension(sData.SelectedFrontSuspension);
        SetRearSuspension(sData.SelectedRearSuspension);
        LoadWheels();
        FitWheelSizes();
    }

    /// <summary>Applies the rigs and wheels of a set-up text, abbreviated or not. A damaged text changes nothing.</summary>
    /// <returns>What is wrong with the text, or none when it was applied.</returns>
    public string? ImportData(string xmlString)
    {
        try
        {
            string text = xmlString.Trim();
            SuspensionControllerData data =
                VehicleSetup.Read(Utility.IsXMLDataCompressed(text) ? Utility.DecompressXMLData(text) : text).Suspension
                ?? throw new FormatException("The text holds no suspension.");
            SetupRules.Check(data, this);
            SetSuspensionControllerData(data);
            return null;
        }
        catch (FormatException failure)
        {
            Log.Warning($"Could not import the suspension set-up: {failure.Message}");

            // Where the text itself is broken, the reader's own words say little to a player.
            return failure.InnerException is XmlException ? "The text is damaged or cut short." : failure.Message;
        }
    }

    /// <summary>Clamps the numbers in place. Choices, and values without a row in the limits table, stay as they are.</summary>
    public SuspensionValue[] ClampSuspensionValues(SuspensionValue[] input, string suspensionName)
    {
        foreach (SuspensionValue value in input)
        {
            if (!value.IsChoice && SuspensionControlLimits.getLimit(suspensionName, value.ValueName) is { } limit)
            {
                value.FloatValue = Maths.Clamp(value.FloatValue, limit.fMin, limit.fMax);
            }
        }

        return input;
    }

    /// <summary>Brings the wheels of both axles within the limits of the rigs that now carry them.</summary>
    public void FitWheelSizes()
    {
        ClampWheelSizes(FrontWheelsControls, CurrentFrontSuspension?.Object.Name ?? "");
        ClampWheelSizes(RearWheelsControls, CurrentRearSuspension?.Object.Name ?? "");
        DoWheelsSize();
    }

    /// <summary>Metres above level ground at which the vehicle's origin comes to rest on these springs and wheels.</summary>
    public float RestHeight()
    {
        if (carController is not { tankController: null, wheels: { Count: > 0 } wheels } || Get<RigidBody>() is not { } body)
        {
            return 0;
        }

        float load = body.Mass * PhysicsWorld.Gravity.Length() / wheels.Count;
        return wheels.Average(wheel => Reach(wheel.wc) - Transform.PointToLocal(wheel.wc.Transform.Position).Y);

        float Reach(WheelComponent wheel)
        {
            const int Steps = 100;
            int squeeze = Enumerable.Range(0, Steps)
                .FirstOrDefault(
                    step => wheel.spring * wheel.travel * wheel.SpringCurve.Evaluate((float)step / Steps) >= load, Steps);
            return wheel.wheelRadius + wheel.travel * (Steps - squeeze) / Steps;
        }
    }
}
