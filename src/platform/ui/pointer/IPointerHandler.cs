namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Takes the pointer on its node's rectangle, and whatever the nodes below it leave unhandled.</summary>
public interface IPointerHandler;
