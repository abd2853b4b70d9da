namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Makes the value of a field for one instance of a template, or for an asset when there is no instance.</summary>
internal delegate object ValueFactory(TemplateInstance? instance);
