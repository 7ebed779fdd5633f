/*
 * Gathers the rigs below the vehicle, shows one per axle and hides the others, and hands the
 * physics wheels of the shown rigs to the car controller. Fit and FindSuspensions gather first and
 * then select the front before the rear, since the selectors index the gathered lists. Each
 * successful selection also calls LoadWheels, which mounts the wheels on the rigs that are now
 * current.
 */
using CustomVP;

namespace Tamberlyn.Game.Config.Suspensions;

// Which rigs are shown, and the binding of their physics wheels to the car controller's entries.
public sealed partial class SuspensionController
{
    /// <summary>
    /// Front wheels own entries 0 and 1 of the car's list, so rear wheels start at entry 2, except
    /// where a single rear wheel takes entry 1.
    /// </summary>
    private const int FrontEntries = 2;

    /// <summary>Finishes a vehicle template: gathers its rigs, selects two, and puts the wheels on.</summary>
    public void Fit(int front = 0, int rear = 0)
    {
        Gather();
        SetFrontSuspension(front);
        SetRearSuspension(rear);
        CurrentFrontSuspension?.ApplyValues();
        CurrentRearSuspension?.ApplyValues();
    }

    public void FindSuspensions()
    {
        Log.Info("FIND SUSPENSIONS");
        Gather();
        SetFrontSuspension(0);
        SetRearSuspension(0);
        Look?.CheckDynamicParts();
        Look?.CheckTriggerPartGroups();
    }

    public void SetFrontSuspension(int ID)
    {
        // An index outside the list leaves the shown rig, the bindings and the stored index as
        // they were, so stepping past either end does nothing and does not wrap.
        if (Show(FrontSuspensions, ID) is not { } rig)
        {
            return;
        }

        // Set before LoadWheels runs, because that mounts the wheels on the current rig.
        CurrentFrontSuspension = rig;
        if (carController is { } car && rig.wheelColliders is [{ } first, ..])
        {
            Bind(car, rig.wheelColliders.Take(FrontEntries), firstEntry: 0);
            car.frontSpringCurve = first.SpringCurve;
            if (Object.ActiveInScene)
            {
                car.OnValidate();
            }
        }

        frontSuspension = ID;
        rig.OnValidate();
        LoadWheels();
        Look?.CheckTriggerPartGroups();
    }

    public void SetRearSuspension(int ID)
    {
        if (Show(RearSuspensions, ID) is not { } rig)
        {
            return;
        }

        CurrentRearSuspension = rig;
        if (carController is { } car && rig.wheelColliders is [{ } first, ..])
        {
            if (rig.DirtBikeWheels || car.Get<VehicleDataManager>()?.vehicleType == VehicleType.Bike)
            {
                // A two-wheeler's rear wheel goes straight behind the front one, and the list
                // keeps its length.
                Bind(car, [first], firstEntry: 1);
            }
            else
            {
                // The entries must exist before Bind writes to them: a rig with four rear
                // colliders needs 4 + 2 = 6 entries and fills 2 to 5.
                SetupCarController(rig.wheelColliders.Length + FrontEntries);
                Bind(car, rig.wheelColliders, FrontEntries);
            }

            car.rearSpringCurve = first.SpringCurve;
        }

        rearSuspension = ID;
        rig.OnValidate();
        LoadWheels();
        Look?.CheckDynamicParts();
        Look?.CheckTriggerPartGroups();
    }

    public void NextFrontSuspension() => SetFrontSuspension(frontSuspension + 1);

    public void PrevFrontSuspension() => SetFrontSuspension(frontSuspension - 1);

    public void NextRearSuspension() => SetRearSuspension(rearSuspension + 1);

    public void PrevRearSuspension() => SetRearSuspension(rearSuspension - 1);

    /// <summary>Grows or shrinks the car controller's list of wheels at its rear end.</summary>
    public void SetupCarController(int WheelsNumber)
    {
        if (carController is not { } car)
        {
            return;
        }

        while (car.wheels.Count < WheelsNumber)
        {
            car.wheels.Add(new _Wheel { power = car.RWD, inverseSteer = true, handbrake = true });
        }

        // The loop leaves at least WheelsNumber entries, so the count to remove is not negative:
        // of 6 entries with 4 wanted, the last 2 go.
        car.wheels.RemoveRange(WheelsNumber, car.wheels.Count - WheelsNumber);
    }

    private static Suspension? Show(List<Suspension> rigs, int index)
    {
        if (index < 0 || index >= rigs.Count)
        {
            return null;
        }

        for (int i = 0; i < rigs.Count; i++)
        {
            rigs[i].Object.Active = i == index;
        }

        return rigs[index];
    }

    private static void Bind(CarController car, IEnumerable<WheelComponent?> wheels, int firstEntry)
    {
        foreach ((int index, WheelComponent? wheel) in wheels.Index())
        {
            car.wheels[firstEntry + index].wc = wheel!;
        }
    }

    private void Gather()
    {
        carController = Get<CarController>();
        // Hidden rigs must be found too, since Show leaves only the selected one of each axle
        // active.
        List<Suspension> rigs = GetAllInChildren<Suspension>(includeHidden: true);
        FrontSuspensions = rigs.FindAll(rig => rig.side == Side.Front);
        RearSuspensions = rigs.FindAll(rig => rig.side != Side.Front);
        frontSuspension = 0;
        rearSuspension = 0;
    }
}
