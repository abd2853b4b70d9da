namespace Kestrelvane.Duskwarden.Progression;

/// <summary>A request to the cloud, which its caller polls.</summary>
public abstract class AsyncCloudOperation : IAsyncOperation
{
    public bool IsDone { get; protected set; }

    public bool IsSuccess { get; protected set; }
}

/// <summary>A request to the cloud that yields a value when it succeeds.</summary>
public sealed class AsyncCloudOperation<T> : AsyncCloudOperation where T : class
{
    public T? Result { get; private set; }

    /// <summary>Ends the request; without a result, as a failure.</summary>
    public void Complete(T? result) => (Result, IsSuccess, IsDone) = (result, result != null, true);
}
