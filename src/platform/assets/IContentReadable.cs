namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A type with a syntax of its own in content. What it reads is shared by all instances of a template.</summary>
public interface IContentReadable<TSelf>
    where TSelf : IContentReadable<TSelf>
{
    static abstract TSelf Read(ContentValue value);
}
