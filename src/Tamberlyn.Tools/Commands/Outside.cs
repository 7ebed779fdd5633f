using System.Diagnostics;

namespace Tamberlyn.Tools.Commands;

/// <summary>Waits for what comes from a server or a worker, and so at the pace of the wall clock.</summary>
public static class Outside
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static void Await(Func<bool> condition)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
        {
            if (clock.Elapsed > Patience)
            {
                throw new TimeoutException("No answer came.");
            }

            GameLoop.RunFrame();
        }
    }
}
