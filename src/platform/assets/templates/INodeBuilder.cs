namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A component that makes further nodes out of its fields. It is called when its template has been built, before any creation.</summary>
public interface INodeBuilder
{
    void Build();
}
