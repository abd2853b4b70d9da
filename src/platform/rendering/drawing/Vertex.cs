using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A corner of a triangle as the graphics card reads it. Colours are four bytes, red first.</summary>
/// <param name="Position">In screen pixels, y up.</param>
/// <param name="Uv">In the batch's texture, from 0 to 1.</param>
/// <param name="Tint">Premultiplied. Without alpha it adds light, so additive pictures share a batch with the rest.</param>
/// <param name="Overlay">A solid colour whose alpha says how much of the picture it covers.</param>
/// <param name="Unlit">The least light that falls on it; 1 to ignore the light layer.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, uint Tint, uint Overlay, float Unlit);
