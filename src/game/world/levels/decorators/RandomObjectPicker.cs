namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Picks one of several nodes by the level's seed and sets it apart from the rest.</summary>
public abstract class RandomObjectPicker : Component, IInitializable, IContentCheck
{
    public Node[] Objects = [];

    protected abstract bool IsPickedShown { get; }

    public void Initialize()
    {
        var picked = Objects[Rng.Range(0, Objects.Length)];
        foreach (var node in Objects)
        {
            node.SetActive(node == picked ? IsPickedShown : !IsPickedShown);
        }
    }

    public void Check(CheckReport report) => report.Require(Objects.Length > 0, "Objects is empty, so there is nothing to pick");
}
