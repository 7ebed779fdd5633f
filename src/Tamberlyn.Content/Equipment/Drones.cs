/*
 * Registers the drone name tag and one template for each entry of Models. A built drone has its
 * physics, collider and rotor sound on the root, while the visible body and rotors hang on a child
 * that DroneController receives as its anchor. Motors gives the hub positions to both Build and
 * Body, so the spinning rotors sit on the modelled arms.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Screens.Hud;
using Tamberlyn.Content.Sounds;
using Tamberlyn.Game.Play.Drone;
using Tamberlyn.Game.Play.Hud;

namespace Tamberlyn.Content.Equipment;

/// <summary>The camera drones, by their stored number.</summary>
public static class Drones
{
    // Metres.
    private const float ArmLength = 0.3f;
    /// <summary>
    /// From hub to tip. Six hubs at ArmLength stand 0.3 apart and two blades take 0.26, so they
    /// clear each other; eight hubs would stand only 0.23 apart.
    /// </summary>
    private const float BladeLength = 0.13f;

    private static readonly Color Carbon = Color.Hex(0x23272B);
    private static readonly Color Trim = Color.Hex(0xFF8A1E);
    private static readonly Material Blur = new() { Blend = Blend.Alpha, Color = Color.White.WithAlpha(0.16f) };

    /// <summary>The force is in newtons on a drone of one kilogram.</summary>
    private static readonly (int Arms, Color Shell, float Force)[] Models =
        [(4, Color.Hex(0xF1EEE6), 26), (6, Color.Hex(0x3F6F8F), 34)];

    public static void Register()
    {
        Resources.RegisterTemplate(CarUIControl.DroneTagPath, DroneControls.NameTag);
        // The position in Models becomes the number in the path. Add new models at the end, since
        // reordering changes which drone a stored number means.
        foreach ((int number, (int arms, Color shell, float force)) in Models.Index())
        {
            // Made outside the template's function, so all drones of one model share a mesh that
            // is built on first use.
            var body = new Lazy<Mesh>(() => Body(arms, shell));
            Resources.RegisterTemplate(DroneController.TemplatePath + number, () => Build(arms, body.Value, force));
        }
    }

    private static SceneObject Build(int arms, Mesh body, float force)
    {
        var root = new SceneObject("Drone") { Layer = Layers.Vehicle };
        // With gravity off and rotation frozen, physics neither pulls the drone down nor tips it
        // over.
        root.Add(new RigidBody { Mass = 1, Drag = 1.4f, UseGravity = false, FreezeRotation = true });
        // The sphere ends at the motor hubs, so the blades reach 0.13 beyond it.
        root.Add(new SphereCollider { Radius = ArmLength, Material = new PhysicsMaterial("Drone") { Friction = 0 } });
        root.Add(SoundTemplates.Source(Clips.Rotor, playOnEnable: true)).Positional = true;
        Transform anchor = root.Transform.CreateChild("Body");
        anchor.Add(new MeshRenderer { Mesh = body, Material = Material.Satin });
        root.Add(new DroneController
        {
            anchor = anchor,
            rotors = [.. Motors(arms).Select(motor => Rotor(anchor.CreateChild("Rotor", motor + Vector3.Up * 0.04f)))],
            cameraPos = root.Transform.CreateChild("CameraPoint", new Vector3(0, -0.14f, 0.24f)),
            flyForce = force,
            heightForce = force * 0.45f,
            steerSpeed = 6,
            leanSpeed = 6,
            maxLeanAngle = 20,
            maxHeightDeviation = 0.1f,
            randomPosPower = 0.05f,
            randomPosRate = 0.8f,
            randomRotAngle = 4,
        });
        return root;
    }

    /// <summary>
    /// The half step leaves a gap between arms straight ahead, where the camera point is. Four arms
    /// stand at 45, 135, 225 and 315 degrees, six at 30, 90 and so on.
    /// </summary>
    private static IEnumerable<Vector3> Motors(int arms) =>
        Enumerable.Range(0, arms).Select(arm =>
            Quaternion.Euler(0, (arm + 0.5f) * 360 / arms, 0) * new Vector3(0, 0.02f, ArmLength));

    private static Transform Rotor(Transform hub)
    {
        // Cached by path and shared by all models, so blades that differ by model would need a
        // path of their own.
        Mesh blades = Resources.LoadOrMake("Drones/Blades", () => new MeshBuilder().Paint(Carbon)
            .Box(Vector3.Zero, new(2 * BladeLength, 0.005f, 0.026f)).Paint(Trim).Cone(Vector3.Zero, Vector3.Up * 0.025f, 0.016f)
            .ToMesh());
        Mesh disc = Resources.LoadOrMake("Drones/Disc", () =>
            new MeshBuilder().Paint(Color.White).Cylinder(Vector3.Zero, Vector3.Up * 0.002f, BladeLength, 16).ToMesh());
        hub.Add(new MeshRenderer { Mesh = blades, Material = Material.Satin });
        hub.CreateChild("Blur").Add(new MeshRenderer { Mesh = disc, Material = Blur });
        return hub;
    }

    private static Mesh Body(int arms, Color shell)
    {
        MeshBuilder mesh = new MeshBuilder().Smooth()
            .Paint(shell).Sphere(Vector3.Zero, new Vector3(0.095f, 0.055f, 0.17f), 12)
            .Paint(Trim).Box(new(0, 0.04f, -0.03f), new(0.07f, 0.035f, 0.15f), 0.012f)
            .Paint(Carbon).Sphere(new(0, -0.075f, 0.1f), 0.042f, 8)
            .Cylinder(new(0, -0.075f, 0.1f), new(0, -0.08f, 0.16f), 0.025f, 8);
        foreach (Vector3 motor in Motors(arms))
        {
            // The arm starts a fifth of the way out, inside the shell, to leave no gap. Lamps go
            // by z: with four arms, those at 45 and 315 degrees are green and the rear two red.
            mesh.Paint(shell).Beam(motor * 0.2f, motor, 0.034f, 0.022f, 0.006f)
                .Paint(Carbon).Cylinder(motor + Vector3.Down * 0.02f, motor + Vector3.Up * 0.035f, 0.026f, 8)
                .Paint(Color.Hex(motor.Z > 0 ? 0x5CE05Cu : 0xFF3A2Au)).Sphere(motor + Vector3.Down * 0.028f, 0.02f, 6);
        }

        // Only the skid at positive x is described; the mirrored scope supplies the other. Parts
        // meant to appear once belong outside it.
        using (mesh.Mirrored())
        {
            Vector3[] skid =
                [new(0.05f, -0.02f, 0.07f), new(0.11f, -0.15f, 0.1f), new(0.11f, -0.15f, -0.1f), new(0.05f, -0.02f, -0.07f)];
            mesh.Paint(Carbon).Tube(Paths.Rounded(skid, 0.03f), 0.008f, 5);
        }

        return mesh.ToMesh("Drone");
    }
}
