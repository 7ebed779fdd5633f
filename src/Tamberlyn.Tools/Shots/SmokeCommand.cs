/*
 * Draws one scene at each quality level in a real window and judges each captured picture by its
 * number of different colours. A blank level makes the result false, but the remaining levels are
 * still drawn and reported. ShotsCommand uses the same test, IsBlank, on its own pictures.
 */
using System.Runtime.InteropServices;
using Tamberlyn.Desktop;
using Tamberlyn.Tools.Commands;
using Tamberlyn.Tools.Play;

namespace Tamberlyn.Tools.Shots;

public sealed class SmokeCommand : ICommand
{
    private const int FewestColors = 24;
    private const int PicturesPerQuality = 3;

    public string Usage => "smoke [SCENE]";

    public string Summary => "Opens the window, draws the scene's world at every quality level and fails on a blank picture.";

    /// <summary>
    /// Reads each four bytes as one pixel and stops counting at the limit: 23 different colours are
    /// blank, 24 are not.
    /// </summary>
    public static bool IsBlank(Texture picture) =>
        MemoryMarshal.Cast<byte, uint>(picture.Pixels).ToArray().Distinct().Take(FewestColors).Count() < FewestColors;

    public bool Run(Arguments arguments)
    {
        string scene = PlayCommand.KnownScene(arguments.Optional(0) ?? "ProvingGround");
        using var window = new GameWindow();
        var studio = new Studio(window);
        studio.Load(scene);

        // The interface alone would make any picture look full.
        studio.HideInterface();
        bool allGood = true;
        for (int quality = 0; quality <= Display.HighestQuality; quality++)
        {
            Display.Quality = quality;
            // Several frames are run and drawn after the change of quality, and only the state
            // after the last is judged.
            for (int i = 0; i < PicturesPerQuality; i++)
            {
                GameLoop.RunFrame();
                window.Draw();
            }

            bool blank = IsBlank(window.Capture());
            Console.WriteLine($"quality {quality} {(blank ? "BLANK" : "ok")}");
            allGood &= !blank;
        }

        return allGood;
    }
}
