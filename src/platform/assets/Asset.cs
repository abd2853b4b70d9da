namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Designer data that is loaded on first use, shared by all its users and compared by identity.</summary>
public abstract class Asset
{
    /// <summary>The path below the content folder; file and line for an asset written in place.</summary>
    public string Id { get; internal set; } = "";

    /// <summary>The last part of the id.</summary>
    public string Name => Content.NameOf(Id);

    public override string ToString() => Id;

    internal void FinishLoading() => OnLoaded();

    /// <summary>Called once, when the fields have been read.</summary>
    protected virtual void OnLoaded()
    {
    }
}
