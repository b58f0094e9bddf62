namespace Skyhub.Platform.Storage;

/// <summary>
/// Named numbers the game keeps beside its save, written as a whole now and then rather than key by key.
/// A write hands over a copy and returns at once; the file catches up off the frame.
/// </summary>
public interface INumberFile
{
    /// <summary>Every number last written, by name.</summary>
    IReadOnlyDictionary<string, double> Read();

    /// <summary>Takes a copy of the values. The names are kept: never change an array once handed over, hand over a new one when the names change.</summary>
    void Write(string[] names, double[] values);
}

/// <summary>Numbers kept for the run only: for tests, benchmarks and a file that could not be opened.</summary>
public sealed class MemoryNumberFile : INumberFile
{
    private readonly Dictionary<string, double> numbers = new();

    public IReadOnlyDictionary<string, double> Read() => new Dictionary<string, double>(numbers);

    public void Write(string[] names, double[] values)
    {
        for (int i = 0; i < names.Length; i++) numbers[names[i]] = values[i];
    }
}
