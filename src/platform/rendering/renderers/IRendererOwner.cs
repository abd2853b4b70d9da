namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A component that draws the renderers below its node itself, as a canvas does. Cameras leave those alone.</summary>
public interface IRendererOwner;
