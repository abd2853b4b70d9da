namespace Kestrelvane.Duskwarden.UI;

/// <summary>Shows the picture of one enemy kind.</summary>
public sealed class EnemyPhotosUI : PhotoSwitch<EnemyIdHolder, EnemyId>
{
    protected override EnemyId SubjectOf(EnemyIdHolder photo) => photo.Enemy;
}
