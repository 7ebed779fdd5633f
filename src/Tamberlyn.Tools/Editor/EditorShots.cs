/*
 * Builds one map over nine shots that form a single session in the editor. The first opens the
 * editor on a new map, and the others carry on from the state before them, so their order can't
 * change. Some steps end on a preview that the next one keeps by clicking "Apply" first. Places
 * are turned into pixels through the camera, so Look comes before the taps that depend on it.
 */
using Tamberlyn.Content.Scenes;
using Tamberlyn.Tools.Shots;
using static Tamberlyn.Tools.Editor.Mapmaker;

namespace Tamberlyn.Tools.Editor;

/// <summary>One map on its way through every step of the level editor.</summary>
public sealed class EditorShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("editor/1-terrain", studio =>
        {
            RunManagers.SpawnIfAbsent();
            Begin();
            studio.Run(1.5f);
            Click("Advanced");
        }),
        Then("2-stamp", () =>
        {
            Click("Sculpt", "Rugged");
            Look(new(250, 250), 200);
            Tap(new(300, 290));
            Click("Preview");
        }),
        Then("3-path", () =>
        {
            Click("Apply", "Path", "Paint", "Clay", "Flat");
            Draw(new(220, 200), new(240, 240), new(235, 290), new(270, 340));
            Click("Preview");
        }),
        Then("4-browser", () => Click("Apply", "Objects", "Choose an object", "Stunt")),
        Then("5-objects", () =>
        {
            Click("Close");
            Look(new(250, 230), 80);
            AddSpawnPoints(new(240, 212), 2);
            Place("Road", "Paved road", new(265, 230));
            Click("First extra", "Duplicate");
        }),
        Then("6-route", () =>
        {
            Click("Routes", "New route");
            Look(new(250, 250), 150);
            Array.ForEach<Vector2>([new(240, 225), new(245, 280), new(295, 240)], DoubleTap);
            // Counted from 0, so this is the second checkpoint, at (245, 280).
            Map.SelectCheckpoint(1);
            GameLoop.RunFrame();
        }),
        Then("7-mud", () =>
        {
            Click("Mud");
            DoubleTap(new(238, 252));
        }),
        Then("8-publish", () => Click("Publish")),
        Then("9-test-drive", () =>
        {
            Click("Test drive");
            GameLoop.RunSeconds(2f);
        }),
    ];

    /// <summary>
    /// Makes a shot that continues the one before and needs nothing from the studio.
    /// </summary>
    private static Shot Then(string name, Action step) => new($"editor/{name}", _ => step()) { Continues = true };
}
