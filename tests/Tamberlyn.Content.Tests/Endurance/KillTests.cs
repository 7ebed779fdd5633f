/*
 * Runs the game as a separate process that keeps saving and uploading, kills it at a random
 * moment, and lets the next run report what it found. The game's first line tells what it loaded,
 * and later lines confirm what was saved; kept carries the last confirmation from one run to the
 * next. Three kills are followed by a run that checks them, which makes four runs.
 */
using System.Diagnostics;
using Tamberlyn.Tools.Monkey;

namespace Tamberlyn.Content.Tests.Endurance;

public sealed class KillTests
{
    private const int Kills = 3;

    [Fact]
    public async Task AKillWhileSavingLosesNothingThatWasConfirmedAndLeavesNoLitter()
    {
        using var profile = new TempFolder();
        (int Coins, int Map) kept = (0, 0);
        for (int run = 0; run <= Kills; run++)
        {
            string[] arguments = [typeof(ChurnCommand).Assembly.Location, "churn", "--profile", profile.Path];
            using Process game = Process.Start(
                new ProcessStartInfo("dotnet", arguments) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
            try
            {
                int[] found = Counts(await game.StandardOutput.ReadLineAsync());
                // One more than was confirmed is allowed, because the kill can fall between the
                // save and the line that confirms it. Fewer would mean a loss.
                Assert.InRange(found[0], kept.Coins, kept.Coins + 1);
                Assert.Equal(found[0], found[1]);
                Assert.True(found[2] >= kept.Map, $"Upload {kept.Map} was confirmed, but the server has {found[2]}.");
                // Drafts of earlier processes must be gone by the first line; only those with the
                // running process's id may exist.
                Assert.All(Directory.GetFiles(profile.Path, "*.tmp"), draft => Assert.Contains($".{game.Id}.", draft));

                do
                {
                    kept = Kept(await game.StandardOutput.ReadLineAsync());
                }
                while (kept.Map == 0);

                await Task.Delay(Random.Shared.Next(50));
            }
            finally
            {
                game.Kill();
                await game.WaitForExitAsync();
            }

            // The last piece is empty, or a line that the kill cut short.
            kept = (await game.StandardOutput.ReadToEndAsync()).Split('\n')[..^1].Select(Kept).LastOrDefault(kept);
            // Leaves a half-written draft under the dead process's id, so that the next run has
            // litter to clear even if the kill left none.
            await File.WriteAllTextAsync(Path.Combine(profile.Path, $"{SettingsStore.FileName}.{game.Id}.tmp"), "{ \"Integ");
        }

        Assert.Empty(Directory.GetFiles(profile.Path, "*unreadable*"));
    }

    private static (int Coins, int Map) Kept(string? line) => (Counts(line)[0], Counts(line)[1]);

    /// <summary>
    /// Drops the first word and reads the rest as numbers, so "word 12 12 3" gives 12, 12 and 3.
    /// </summary>
    private static int[] Counts(string? line) =>
        [.. (line ?? throw new EndOfStreamException("The game ended by itself.")).Split(' ').Skip(1).Select(int.Parse)];
}
