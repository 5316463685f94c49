namespace Zelvane.Bench;

/// <summary>One measured number, printed as <c>name value unit</c>.</summary>
public readonly record struct Figure(string Name, double Value, string Unit);

/// <summary>A group of measurements. Every class that implements this is found and run.</summary>
public interface IBenchmark
{
    IEnumerable<Figure> Run();
}
