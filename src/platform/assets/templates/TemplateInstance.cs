namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The nodes and components of one copy of a template, numbered as in its plan.</summary>
internal sealed record TemplateInstance(Node[] Nodes, Component[] Components);
