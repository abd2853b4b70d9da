namespace Kestrelvane.Duskwarden.Platform;

/// <summary>One load of an asset, from its request to its release.</summary>
public sealed class AssetHandle<T> : IAsyncOperation
    where T : class
{
    private readonly Queue<Action<AssetHandle<T>>> m_Callbacks = [];
    private T? m_Result;

    internal AssetHandle(Func<T> load) => Engine.Post(() =>
    {
        if (IsValid)
        {
            Log.Guard(() => m_Result = load());
        }

        IsDone = true;
        RunCallbacks();
    });

    public bool IsDone { get; private set; }

    /// <summary>False once released.</summary>
    public bool IsValid { get; private set; } = true;

    public bool Succeeded => m_Result is not null;

    public T Result => m_Result ?? throw new InvalidOperationException(IsValid ? "The asset has not been loaded" : "The handle was released");

    /// <summary>Callbacks run in the order they were added; one added after the load runs at the start of the next frame.</summary>
    public void OnCompleted(Action<AssetHandle<T>> callback)
    {
        m_Callbacks.Enqueue(callback);
        if (IsDone)
        {
            Engine.Post(RunCallbacks);
        }
    }

    /// <summary>Ends the handle for all who hold it. Callbacks that have not run never will.</summary>
    public void Release() => (IsValid, m_Result) = (false, null);

    private void RunCallbacks()
    {
        while (IsValid && m_Callbacks.TryDequeue(out var callback))
        {
            Log.Guard(() => callback(this));
        }
    }
}
