/*
 * Defines the spawn point as a prop design: a pad with an arrow, and a component hook that
 * rearranges the built object. PropDesign.Build makes the pad on the root and then calls Label,
 * which moves the visible parts under one child and returns the SystemProp that refers to them.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Maps.Props;
using Shape = Tamberlyn.Content.Art.Scenery.Prop;

namespace Tamberlyn.Content.Props;

/// <summary>The prop at which vehicles start: a pad with an arrow, under a label. Only the editor shows it.</summary>
internal static class SpawnMarker
{
    private static readonly Shape Pad = new(LevelEditorTools.SpawnPointName, sketch =>
    {
        sketch.Paint(Theme.Info).Box(new(0, -0.1f, 0), new(3.4f, 0.5f, 5.6f), 0.12f);
        using MeshBuilder.Scope top = sketch.At(0, 0.18f, 0);
        sketch.Paint(Theme.Cream).ExtrudePlan(
            Outline.Of((0.5f, -2.1f), (0.5f, 0.4f), (1.3f, 0.4f), (0, 2.3f), (-1.3f, 0.4f), (-0.5f, 0.4f), (-0.5f, -2.1f)), 0.1f);
    });

    public static PropDesign Design { get; } = new("Spawn point", PropType.General, Pad) { MostScale = 1f, Component = Label };

    private static SystemProp Label(SceneObject root)
    {
        SceneObject visuals = root.CreateChild("Visuals");
        // Present because this design does not bend; a bending one gets a bare root. The mesh has
        // to be taken over before the renderer is removed.
        MeshRenderer pad = root.Require<MeshRenderer>();
        visuals.Add(new MeshRenderer { Mesh = pad.Mesh });
        pad.RemoveNow();
        SceneObject label = visuals.CreateChild("Label", Vector3.Up * 2.6f);
        label.Add(Banners.Sheet("SPAWN", 4f, Theme.Surface, Theme.Cream));
        return new SystemProp { text = label.Transform, visualElementsParent = visuals };
    }
}
