namespace Orvik.Bench;

/// <summary>
/// One benchmark: it measures its figure against a baseline taken in the same run and prints the result
/// beside its target. Every class that implements this is found and run.
/// </summary>
interface IBenchmark
{
    string Name { get; }

    void Run(Report report);
}
