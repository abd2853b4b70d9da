namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Work that ends in a later frame and that a sequence can wait for.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
}
