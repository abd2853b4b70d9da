namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A run of triangles that takes one draw call.</summary>
/// <param name="Texture">What the triangles are painted with.</param>
/// <param name="Clip">In screen pixels.</param>
/// <param name="Light">Stretched over the whole screen and multiplied into lit triangles.</param>
/// <param name="Mask">Hides a part of the triangles.</param>
/// <param name="First">The index of the first vertex.</param>
public readonly record struct DrawBatch(Texture Texture, Rect Clip, Texture? Light, DrawMask? Mask, int First);
