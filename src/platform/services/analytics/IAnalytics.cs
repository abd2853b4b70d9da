namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Takes note of what players do. Nothing is ever answered.</summary>
public interface IAnalytics
{
    void Send(AnalyticsKind kind, string name, IReadOnlyDictionary<string, object>? data = null);
}
