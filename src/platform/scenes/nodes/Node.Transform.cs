/*
 * Stores position, rotation and scale relative to the parent and derives the world values from
 * them. Setters of world values convert to local ones, and local changes go through Change, which
 * marks this node and its descendants stale and notifies running OnMoved listeners. Reading
 * WorldMatrix rebuilds stale matrices up the parent chain, while Rotation and WorldScale walk the
 * parents without it.
 */
namespace Kestrelvane.Duskwarden.Platform;

// Where a node stands. The world matrix is worked out only when it is asked for.
public sealed partial class Node
{
    private Vector2 m_LocalPosition;
    private Vector2 m_LocalScale = Vector2.One;
    private float m_LocalRotation;
    private Matrix3x2 m_WorldMatrix;
    private bool m_IsMatrixStale = true;
    /// <summary>
    /// Set by Attach and not cleared when the listener is detached; it only spares MarkMoved a
    /// scan.
    /// </summary>
    private bool m_HasMoveListener;

    public Vector2 LocalPosition
    {
        get => AssertAlive().m_LocalPosition;
        set => Change(ref m_LocalPosition, value);
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => AssertAlive().m_LocalRotation;
        set => Change(ref m_LocalRotation, value);
    }

    /// <summary>A negative x mirrors the node and all below it.</summary>
    public Vector2 LocalScale
    {
        get => AssertAlive().m_LocalScale;
        set => Change(ref m_LocalScale, value);
    }

    public Vector2 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = m_Parent?.InverseTransformPoint(value) ?? value;
    }

    public float Rotation
    {
        // A mirrored parent reverses the sense of local turns: under one at 30 degrees, a local 10
        // gives 20. The setter undoes it with the same factor, (20 - 30) * -1 = 10.
        get => Parent is { } parent ? parent.Rotation + parent.Handedness * m_LocalRotation : m_LocalRotation;
        set => LocalRotation = m_Parent is null ? value : (value - m_Parent.Rotation) * m_Parent.Handedness;
    }

    /// <summary>The product of all scales up to the root.</summary>
    public Vector2 WorldScale
    {
        get => LocalScale * (m_Parent?.WorldScale ?? Vector2.One);
        set
        {
            var above = m_Parent?.WorldScale ?? Vector2.One;
            // A parent scale of (2, 4) turns a wanted (6, 8) into (3, 2). If either axis above is
            // zero, the value is stored undivided on both.
            LocalScale = above.X == 0f || above.Y == 0f ? value : value / above;
        }
    }

    /// <summary>The direction of <see cref="Rotation"/>.</summary>
    public Vector2 Right => Vector2.UnitX.Rotated(Rotation);

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (AssertAlive().m_IsMatrixStale)
            {
                var (sin, cos) = m_LocalRotation == 0f ? (0f, 1f) : MathF.SinCos(m_LocalRotation * Maths.Deg2Rad);
                var scale = m_LocalScale;
                var local = new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, m_LocalPosition.X, m_LocalPosition.Y);
                // Vectors are rows here, so the left factor applies first: scale, turn, shift,
                // then the parent.
                m_WorldMatrix = m_Parent is null ? local : local * m_Parent.WorldMatrix;
                m_IsMatrixStale = false;
            }

            return m_WorldMatrix;
        }
    }

    /// <summary>
    /// Negative on one axis only means mirrored; negative on both is a half turn and counts as 1.
    /// </summary>
    private float Handedness => WorldScale is var scale && scale.X * scale.Y < 0f ? -1f : 1f;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>The local form of a world point; the origin when the node is scaled to nothing.</summary>
    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    private void Change<T>(ref T current, T value)
        where T : IEquatable<T>
    {
        AssertAlive();
        // Setting an equal value leaves the matrix valid and calls no listener.
        if (!current.Equals(value))
        {
            current = value;
            MarkMoved();
        }
    }

    private void MarkMoved()
    {
        // Marked before the calls, so a listener reads this node's new matrix. Descendants are
        // marked only afterwards, so their matrices may still be the old ones during OnMoved.
        m_IsMatrixStale = true;
        for (var i = 0; m_HasMoveListener && i < m_Components.Count; i++)
        {
            if (m_Components[i] is { IsRunning: true } component && component.Info.Handles(Callback.OnMoved))
            {
                component.Call(Callback.OnMoved);
            }
        }

        foreach (var child in m_Children)
        {
            child.MarkMoved();
        }
    }
}
