/*
 * Furnishes a hall for the vehicle, with a chain of pieces for each wall, the logo on wall 2 and a
 * painted pad in the middle of the floor. The hall is built first, because logo and pad become its
 * children.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Art.Pictures;
using Tamberlyn.Content.Art.Scenery;

namespace Tamberlyn.Content.Workshop;

/// <summary>The room in which the vehicle is worked on.</summary>
internal static class ServiceBay
{
    private static readonly Vector2 PadSize = new(5, 7.6f);

    public static SceneObject Build()
    {
        SceneObject room = Hall.Build("Service bay", Color.Hex(0x2C5A50), (model, wall) => _ = wall switch
        {
            0 => model.RollerDoor(Paints.Orange).TireRack(-7.5f).Shelves(7.5f),
            1 => model.Bench(-2.5f).Rims(2.4f).Drawers(1.2f, 1.5f, Paints.Yellow).Drums(3.4f).Shelves(-7.5f).TireRack(7.5f),
            2 => model.Bench(-7.4f).TireRack(7.5f).Drawers(-3.8f, 1.5f, Paints.Red).Drawers(-2.5f, 1.1f, Paints.Red)
                .Drums(0.4f).Compressor(3.6f),
            _ => model.Shelves(-2.5f).Bench(2.5f).Lockers(7.2f, Paints.Teal).Rims(-7.5f).Drums(-7.5f),
        });
        Hall.Hang(room, wall: 2, new(0, 3.3f), 5.4f, Logo.Sprite.Texture);

        MeshBuilder pad = new MeshBuilder().Patch(Color.Hex(0x858B90), default, PadSize);
        // The patch already spans the middle, so only the hazard line is mirrored, from the edge
        // at x = 2.5 to the one at -2.5.
        using (pad.Mirrored())
        {
            Hall.HazardLine(pad, PadSize.X / 2, PadSize.Y / 2);
        }

        Hall.Show(room, "Pad", pad).CastsShadows = false;
        return room;
    }
}
