/*
 * Starts the game as a child process and steers it over its standard input and output. Do is the
 * one way in: it writes an order as a line and reads one line of JSON back as the game's state.
 * Await repeats the "state" order until a condition holds, and the waits, clicks and typing are
 * built on these two. Orders and answers are matched by their order alone, so a player must be
 * worked by one thread at a time.
 */
using System.Diagnostics;
using System.Net;
using System.Runtime.CompilerServices;
using Tamberlyn.Tools.Online;

namespace Tamberlyn.Testing;

/// <summary>A whole game in a process of its own, worked through the <c>client</c> command.</summary>
public sealed class Player : IDisposable
{
    /// <summary>
    /// Limits both the wait for a single answer and the whole wait for a condition.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly TempFolder profile = new();
    private readonly Process process;

    /// <param name="from">The address that the game's room connection sends from; 127.0.0.1 when none.</param>
    public Player(string name, Uri server, IPAddress? from = null)
    {
        Name = name;
        string tools = typeof(ClientCommand).Assembly.Location;
        string[] arguments = [tools, "client", "--server", $"{server}", "--profile", profile.Path];
        arguments = from is null ? arguments : [.. arguments, "--local-address", $"{from}"];
        process = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
    }

    public string Name { get; }

    /// <summary>A fresh look. An error that the game has logged fails the test.</summary>
    public ClientState State => Do($"state");

    /// <summary>
    /// Null until the game has a vehicle under this name, in spite of the type. AwaitMap waits for
    /// that.
    /// </summary>
    public VehicleState Own => State.VehicleOf(Name)!;

    public ClientState Do(FormattableString order)
    {
        // The invariant culture writes 1.5 with a point on any machine, which is why orders come
        // as a FormattableString and not as a finished string.
        process.StandardInput.WriteLine(FormattableString.Invariant(order));
        // A game that hangs makes this throw once the patience is over. A null answer means that
        // the output has ended, so the game is gone.
        string? answer = process.StandardOutput.ReadLineAsync().WaitAsync(Patience).Result;
        var state = ClientState.FromJson(answer ?? throw new InvalidOperationException($"{Name}'s game ended on \"{order}\"."));
        Assert.True(state.Errors.Length == 0, $"{Name}'s game logged: {state.Errors.FirstOrDefault()}");
        return state;
    }

    public ClientState Await(Func<ClientState, bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        // The condition is tested before the clock, so even a late answer that fulfils it counts.
        for (var clock = Stopwatch.StartNew(); ; Thread.Sleep(40))
        {
            ClientState state = State;
            if (condition(state))
            {
                return state;
            }

            Assert.True(clock.Elapsed < Patience, $"{Name} waited in vain for {what}: {state.ToJson()}");
        }
    }

    public void AwaitText(string text) => Await(state => state.Shows(text), $"\"{text}\"");

    /// <summary>Waits until this game has another player's vehicle in some state.</summary>
    public VehicleState AwaitCopy(
        Player of, Func<VehicleState, bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Await(state => state.VehicleOf(of.Name) is { } copy && condition(copy), what).VehicleOf(of.Name)!;

    public void AwaitMap() => Await(state => state.VehicleOf(Name) is not null && state.Controls.Contains("Toggle chat"));

    /// <summary>Lets that much of the game's own time pass.</summary>
    public void Pass(float seconds)
    {
        // Measured on the clock that the game reports, so the real wait is shorter when the game
        // runs at a faster pace.
        float until = State.Seconds + seconds;
        Await(state => state.Seconds >= until);
    }

    public void Click(params string[] controls)
    {
        foreach (string control in controls)
        {
            // Waiting for each control lets one call click through several screens, where a click
            // brings up the next control.
            Await(state => state.Controls.Contains(control), $"the control \"{control}\"");
            Do($"click {control}");
        }
    }

    public void Type(string field, string text)
    {
        Click(field);
        Do($"type {text}");
    }

    public void Say(string text)
    {
        Do($"key M");
        Pass(0.1f);
        Do($"type {text}");
        Do($"key Enter");
    }

    public void Place(Vector3 point, float heading = 0) => Do($"place {point.X} {point.Z} {heading}");

    /// <summary>Ends the game without a word to anybody.</summary>
    public void Dispose()
    {
        // A second call finds the process ended and does nothing. The exit is awaited so that the
        // game is gone before its profile folder is.
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
            profile.Dispose();
        }
    }
}
