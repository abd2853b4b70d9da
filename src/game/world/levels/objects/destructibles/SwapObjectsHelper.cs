namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Keeps a hidden replacement ready, so that swapping it in costs nothing in the middle of a fight.</summary>
public sealed class SwapObjectsHelper(Template template)
{
    private readonly Node m_AfterDeathObject = template.Build();

    /// <summary>Shows the replacement in the object's place, and destroys the object.</summary>
    public void Swap(Node replaced, Vector2 offset)
    {
        m_AfterDeathObject.Position = replaced.Position + offset;
        m_AfterDeathObject.LocalScale = replaced.LocalScale;
        m_AfterDeathObject.SetActive(true);
        m_AfterDeathObject.GetAllInChildren<SortingOrderController>().ForEach(sorting => sorting.SetOrderAuto());
        replaced.Destroy();
    }
}
