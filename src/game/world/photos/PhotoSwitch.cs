namespace Kestrelvane.Duskwarden.UI;

/// <summary>Of the tagged pictures below it, shows only those of one subject.</summary>
public abstract class PhotoSwitch<TTag, TSubject> : Component
    where TTag : Component
    where TSubject : struct, Enum
{
    public IReadOnlyList<TTag> Photos => field ??= GetAllInChildren<TTag>(includeInactive: true);

    public void Refresh(TSubject subject)
    {
        foreach (var photo in Photos)
        {
            photo.Node.SetActive(SubjectOf(photo).Equals(subject));
        }
    }

    protected abstract TSubject SubjectOf(TTag photo);
}
