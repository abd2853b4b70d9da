namespace Kestrelvane.Duskwarden.Platform;

/// <summary>An asset or component with rules that its field types cannot express. Components are checked on prototypes.</summary>
public interface IContentCheck
{
    void Check(CheckReport report);
}
