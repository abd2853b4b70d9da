namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The running components that take one callback, by run order and then by time of activation.</summary>
internal sealed class FramePass(Callback callback)
{
    private readonly List<Entry> m_Entries = [];
    private readonly List<Entry> m_Joining = [];

    public void Join(Component component)
    {
        if (component.Info.Handles(callback))
        {
            m_Joining.Add(new Entry(component, component.Activation));
        }
    }

    public void Run()
    {
        Admit();
        foreach (var entry in m_Entries)
        {
            // Animation does not wait for the first frame, or a new character would be drawn once without a pose.
            if (entry.IsCurrent && (entry.Component.HasStarted || callback == Callback.OnAnimate))
            {
                entry.Component.Call(callback);
            }
        }
    }

    /// <summary>Calls every member once and forgets it, including those that join meanwhile.</summary>
    public void Drain()
    {
        while (m_Joining.Count > 0)
        {
            Admit();
            foreach (var entry in m_Entries)
            {
                if (entry.IsCurrent)
                {
                    entry.Component.Call(callback);
                }
            }

            m_Entries.Clear();
        }
    }

    public void Clear()
    {
        m_Entries.Clear();
        m_Joining.Clear();
    }

    private void Admit()
    {
        m_Entries.RemoveAll(static entry => !entry.IsCurrent);
        foreach (var entry in m_Joining)
        {
            var index = m_Entries.Count;
            while (index > 0 && m_Entries[index - 1].Component.Info.Order > entry.Component.Info.Order)
            {
                index--;
            }

            m_Entries.Insert(index, entry);
        }

        m_Joining.Clear();
    }

    private readonly record struct Entry(Component Component, int Activation)
    {
        public bool IsCurrent => Component.IsRunning && Component.Activation == Activation;
    }
}
