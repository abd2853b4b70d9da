namespace Kestrelvane.Duskwarden.Combat;

/// <summary>A developer's aid: the V key makes the character fire at the node named "XXX" on every frame.</summary>
public sealed class ShootingTester : CharacterComponent
{
    private const string k_TargetName = "XXX";

    private bool m_Firing;

    protected override void OnFrame()
    {
        m_Firing ^= Input.GetKeyDown(Key.V);
        if (m_Firing && Scenes.FindNode(k_TargetName) is { } target && Aiming.HasLineOfSight(target.Position))
        {
            var height = Vector2.UnitY * Shooting.FireHeightAboveGround;
            Shooting.ForceShot(Position + height, target.Position + height, null);
        }
    }
}
