/*
 * Dresses a chassis with its shell, swappable parts, engine, winch and colours, and hands the
 * results to the vehicle's look and engine components. AddBodywork leads: it fits the shell and
 * every part, then the rules between parts, the engine and the winch, and installs the chosen
 * parts last. The list of marks ties these steps together, filled by FitMarked and read by Marked.
 * Paint copies the design's colours and wraps.
 */
using Tamberlyn.Content.Vehicles.Bodies.Kit;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Content.Vehicles.Chassis;

// The shell, the part groups, the engine variants, the winch and the paint.
internal sealed partial class ChassisBuilder
{
    /// <summary>Degrees a frame at idle.</summary>
    private const float PulleyTurn = 22;

    /// <summary>Degrees at full throttle.</summary>
    private const float ThrottleSwing = 70;

    private static readonly Piece WinchPiece = Gear.Winch();
    private static readonly Piece BlockPiece = Engines.Block();
    private static readonly Piece PulleyPiece = Engines.Pulley();
    private static readonly Piece LeverPiece = Engines.ThrottleLever();
    /// <summary>
    /// The order is fixed: AddEngine reads slots 0, 1 and 2 as stock, blower and turbo.
    /// </summary>
    private static readonly Piece[] Intakes = [Engines.Stock(), Engines.Blower(), Engines.Turbo()];

    /// <summary>
    /// Filled as pieces are fitted, so Marked finds only the markers of pieces fitted before it is
    /// called.
    /// </summary>
    private readonly List<(Marker Marker, Transform Node)> marks = [];

    private Transform[] Marked(Mark kind) => [.. marks.Where(mark => mark.Marker.Kind == kind).Select(mark => mark.Node)];

    private void AddBodywork()
    {
        SceneObject bodywork = frame.CreateChild("Bodywork");
        look.BaseMesh = FitMarked(Body.Shell, bodywork);
        // Empty slots stay null to keep Parts in line with group.Pieces, as InstalledPart indexes
        // both. If no piece is in Fitted, FindIndex gives -1 and Max turns it into slot 0.
        look.partGroups = [.. Body.Groups.Select(group => new PartGroup
        {
            GroupName = group.Name,
            partType = group.Type,
            Paintable = group.Color is not null,
            color = group.Color?.WithAlpha(1) ?? default,
            Parts = [.. group.Pieces.Select(piece =>
                piece is null ? null : FitMarked(piece, bodywork.CreateChild(piece.Name + "Mount")))],
            InstalledPart = Math.Max(0, Array.FindIndex(group.Pieces, piece => design.Fitted.Contains(piece?.Name))),
        })];

        // A rule switches the mount and not the part, or it would show parts that are not installed.
        var conditions = Body.Conditions.Where(rule => Part(rule.Piece) is not null);
        // Needs partGroups assigned first, because Part searches it. Rules for a piece this body
        // lacks are dropped.
        look.triggerPartGroups = [.. conditions.Select(rule => new TriggerPartGroup
        {
            TriggerParts = [Part(rule.Other)!],
            PartsToToggle = [Part(rule.Piece)!.Transform.Parent!.Object],
            invert = rule.Needs,
        })];
        AddEngine();
        AddWinch();
        Array.ForEach(look.partGroups, group => look.InstallBodyPart(group, group.InstalledPart));
    }

    /// <summary>
    /// Finds a part whether or not it is installed; null if no group has it.
    /// </summary>
    private SceneObject? Part(string name) =>
        look.partGroups.SelectMany(group => group.Parts).FirstOrDefault(part => part?.Name == name);

    /// <summary>
    /// Markers become children of the fitted piece, so they move with it.
    /// </summary>
    private SceneObject FitMarked(Piece piece, SceneObject parent)
    {
        SceneObject holder = fitter.Fit(piece, parent);
        marks.AddRange(piece.Markers.Select(marker =>
            (marker, holder.Transform.CreateChild($"{marker.Kind}", marker.Position, marker.Euler))));
        return holder;
    }

    private void AddEngine()
    {
        // A body without an engine mount gets no bay, intakes or pulleys.
        if (Body.Engine is not { } mount)
        {
            return;
        }

        SceneObject bay = frame.CreateChild("Engine", mount.Position);
        // Scales everything in the bay, offsets included: at 0.8, a pulley offset of 0.5 lands 0.4
        // from the bay's origin.
        bay.Transform.LocalScale = new Vector3(mount.Scale);
        (look.StockEngine, look.BlowerEngine, look.TurboEngine) = (Fit(Intakes[0]), Fit(Intakes[1]), Fit(Intakes[2]));
        car.UpdateEngineModel();
        if (!mount.Covered)
        {
            Fit(BlockPiece);
            Transform pulley = Fit(PulleyPiece).Transform;
            pulley.LocalPosition = Engines.PulleyPosition;
            engine.pulleys = [new Pulley(pulley, Vector3.Forward * PulleyTurn)];
            Transform lever = Fit(LeverPiece).Transform;
            lever.LocalPosition = Engines.ThrottlePosition;
            engine.ThrottleValve = new Pulley(lever, Vector3.Right * ThrottleSwing);
        }

        SceneObject Fit(Piece piece) => fitter.Fit(piece, bay, exposure: 0.2f);
    }

    private void AddWinch()
    {
        look.FrontWinchPoint = frame.Transform.CreateChild("FrontWinchPoint", Body.FrontHook);
        look.RearWinchPoint = frame.Transform.CreateChild("RearWinchPoint", Body.Hitch);
        look.gooseneckMount = Body.Gooseneck is { } ball ? frame.Transform.CreateChild("GooseneckMount", ball) : null;
        look.WinchInstalled = design.Winch;
        look.RepairPackInstalled = design.RepairPack;
        look.Winch = frame.CreateChild("WinchBase", Body.FrontHook);
        // Reads the WinchMount marks, so the shell and parts must be fitted by now.
        look.dynamicParts = [new DynamicPositionPart { part = look.Winch.Transform, Positions = Marked(Mark.WinchMount) }];
        SceneObject drum = fitter.Fit(WinchPiece, look.Winch, exposure: 0.8f);
        // Shrinks the drum on narrow vehicles: a track of 1.36 gives 0.8, and 1.7 or more gives 1.
        drum.Transform.LocalScale = new Vector3(MathF.Min(1, design.Stance.Track / 1.7f));
        drum.Active = design.Winch;
    }

    private void Paint()
    {
        look.BodyColor = Color.Hex(design.Colors.Paint);
        look.FRimsColor = look.RRimsColor = Color.Hex(design.Colors.Rims);
        look.FBeadlocksColor = look.RBeadlocksColor = Color.Hex(design.Colors.Beadlocks);
        look.GlossyPaint = true;
        // Makes new Wraps, so the vehicle doesn't share the static design's own layers.
        look.WrapLayers = [.. design.Livery.Select(layer => new Wrap(layer.ID, layer.Coords, layer.color))];
        // Comes last, once the colours and layers are all set.
        look.UpdateColor(Merge: false);
    }
}
