/*
 * Keeps one record per component class, built by reflection when Of first meets the class and
 * reused from then on. The constructor reduces the class to a run order and a bit mask of
 * callbacks, so Handles is a cheap test. Attached components join the class's chain through
 * Register and leave it through Unregister when buried; those on prototype nodes never join.
 */
using System.Reflection;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>What the engine knows of one component class: its run order, the callbacks it overrides and its instances.</summary>
internal sealed class ComponentInfo
{
    private const BindingFlags k_Callbacks = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, ComponentInfo> s_ByType = [];
    private static readonly List<ComponentInfo> s_All = [];
    /// <summary>
    /// Bits are set by position in this array but tested by numeric value in Handles, so Callback
    /// must count up from zero without gaps.
    /// </summary>
    private static readonly string[] s_CallbackNames = Enum.GetNames<Callback>();

    private readonly Type m_Type;
    private readonly int m_Callbacks;
    private Component? m_Youngest;

    private ComponentInfo(Type type)
    {
        m_Type = type;
        Order = type.GetCustomAttribute<RunOrderAttribute>()?.Order ?? 0;
        // Stops before Component, whose own empty virtual methods would otherwise mark each
        // callback as handled.
        for (Type level = type; level != typeof(Component); level = level.BaseType!)
        {
            foreach (var method in level.GetMethods(k_Callbacks))
            {
                m_Callbacks |= Array.IndexOf(s_CallbackNames, method.Name) is var index and >= 0 ? 1 << index : 0;
            }
        }

        // Recurring calls begin after the first-frame pass, so whoever takes them has to go through it.
        if (Handles(Callback.OnPhysicsStep) || Handles(Callback.OnFrame) || Handles(Callback.OnAfterFrame))
        {
            m_Callbacks |= 1 << (int)Callback.OnFirstFrame;
        }
    }

    public int Order { get; }

    /// <summary>The instances are chained through themselves, so that making one allocates nothing more.</summary>
    public Component? Oldest { get; private set; }

    public static ComponentInfo Of(Type type)
    {
        if (!s_ByType.TryGetValue(type, out var info))
        {
            s_All.Add(s_ByType[type] = info = new ComponentInfo(type));
        }

        return info;
    }

    /// <summary>The component classes met so far that are a <typeparamref name="T"/>.</summary>
    public static List<ComponentInfo> AssignableTo<T>()
    {
        // Resumes where the last call for the same T stopped, which works because s_All only
        // grows: with 10 classes examined and 12 known, two are tested. The list returned is the
        // cache itself, so callers must only read it.
        for (; Matches<T>.Examined < s_All.Count; Matches<T>.Examined++)
        {
            var info = s_All[Matches<T>.Examined];
            if (info.m_Type.IsAssignableTo(typeof(T)))
            {
                Matches<T>.Found.Add(info);
            }
        }

        return Matches<T>.Found;
    }

    public bool Handles(Callback callback) => (m_Callbacks & 1 << (int)callback) != 0;

    public IEnumerable<Component> Instances()
    {
        // Younger is read when the caller asks for the next item, so unregistering the current
        // component ends the walk there.
        for (var component = Oldest; component is not null; component = component.Younger)
        {
            yield return component;
        }
    }

    public void Register(Component component)
    {
        component.Older = m_Youngest;
        m_Youngest?.Younger = component;
        m_Youngest = component;
        Oldest ??= component;
    }

    /// <summary>
    /// A component that was never registered has no links and is neither end, so nothing changes.
    /// Clearing the links makes a repeated call equally harmless.
    /// </summary>
    public void Unregister(Component component)
    {
        var (older, younger) = (component.Older, component.Younger);
        older?.Younger = younger;
        younger?.Older = older;
        Oldest = Oldest == component ? younger : Oldest;
        m_Youngest = m_Youngest == component ? older : m_Youngest;
        (component.Older, component.Younger) = (null, null);
    }

    private static class Matches<T>
    {
        public static readonly List<ComponentInfo> Found = [];
        public static int Examined;
    }
}
