namespace Kestrelvane.Duskwarden.Platform;

// A second life for the nodes of templates that reuse their copies.
public sealed partial class Node
{
    /// <summary>On the root of a copy of a template that reuses its copies: the copy, which the template takes back when it is destroyed whole.</summary>
    internal ReusableCopy? Copy { get; set; }

    /// <summary>Rises with every new life, which tells a reference kept from an earlier one from the node as it is now.</summary>
    internal int Life { get; private set; }

    /// <summary>Makes a destroyed node what the constructor makes, keeping only the objects it owns.</summary>
    internal void Reborn(string name, Node? parent, bool active)
    {
        parent?.AssertAlive();
        Life++;
        (IsDestroyed, m_IsEnding, IsKeptAcrossScenes, IsPrototype, Tag) = (false, false, false, false, "");
        (m_LocalPosition, m_LocalScale, m_LocalRotation, m_WorldMatrix) = (Vector2.Zero, Vector2.One, 0f, default);
        (m_IsMatrixStale, m_HasMoveListener) = (true, false);
        (Name, m_Parent, ActiveSelf) = (name, parent, active);
        Layer = 0;
        IsActive = ShouldBeActive;
        Siblings?.Add(this);
    }
}
