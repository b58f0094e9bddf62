namespace Skyhub.Platform.Services;

/// <summary>
/// An outside operation that completes later, on the main thread. A routine that yields it resumes on
/// the first frame after it is done.
/// </summary>
public class ServiceOperation
{
    public bool IsDone { get; private set; }
    /// <summary>Null when the operation succeeded.</summary>
    public string? Error { get; private set; }

    public void Complete() => IsDone = true;

    public void Fail(string error)
    {
        Error = error;
        IsDone = true;
    }
}

/// <summary>An operation that hands back a result when it succeeds.</summary>
public sealed class ServiceOperation<T> : ServiceOperation where T : class
{
    public T? Result { get; private set; }

    public void Complete(T result)
    {
        Result = result;
        Complete();
    }
}
