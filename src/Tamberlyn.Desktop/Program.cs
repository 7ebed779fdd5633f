/*
 * Reads the options, starts the runtime and plays the first scene, returning 0 when play ends, or
 * 2 with a message when a StartException stops it.
 */
using Tamberlyn.Content;
using Tamberlyn.Desktop;
using Tamberlyn.Game.Shell;

try
{
    var options = Options.Parse(args);
    GameContent.Register();
    GameSession.CheckProfile(options.Profile);
    Runtime.Start(options.Profile);
    Display.Quality = options.Quality ?? GraphicsManager.StoredQuality;
    GameSession.Play(GameSession.FirstScene, options.Server);
    return 0;
}
catch (StartException problem)
{
    Console.Error.WriteLine(problem.Message);
    return 2;
}
finally
{
    Runtime.Stop();
}
