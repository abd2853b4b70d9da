namespace Kestrelvane.Duskwarden.UI;

/// <summary>Shows the picture of one enemy kind. The pictures of the kinds are made from their folders' portraits.</summary>
public sealed class EnemyPhotosUI : PhotoSwitch<EnemyIdHolder, EnemyId>
{
    /// <summary>A picture with an <see cref="EnemyIdHolder"/> and an <see cref="Image"/>, copied for each kind.</summary>
    public Template PhotoTemplate = null!;

    /// <summary>Where the copies go.</summary>
    public Node Faces = null!;

    protected override void OnCreate()
    {
        foreach (var kind in EnemyCatalogue.Instance.Kinds.Where(kind => kind.Portrait != null))
        {
            var photo = PhotoTemplate.Instantiate(Faces);
            photo.Require<EnemyIdHolder>().Enemy = kind.EnemyId;
            photo.Require<Image>().Sprite = kind.Portrait!;
        }
    }

    protected override EnemyId SubjectOf(EnemyIdHolder photo) => photo.Enemy;
}
