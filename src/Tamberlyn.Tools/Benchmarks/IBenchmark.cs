namespace Tamberlyn.Tools.Benchmarks;

/// <summary>One measured value, printed as <c>name value unit</c>.</summary>
public readonly record struct Figure(string Name, double Value, string Unit);

/// <summary>A measurement for the <c>bench</c> command, which runs each on a freshly started engine.</summary>
public interface IBenchmark
{
    /// <summary>The names of the figures that it yields.</summary>
    IReadOnlyList<string> Names { get; }

    IEnumerable<Figure> Measure();
}
