using System.Text.RegularExpressions;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Counts how often each control was worked, and steers the monkey towards what it has neglected.</summary>
public sealed partial class ControlTally
{
    private const double k_ShareOfOnwardAppeal = 0.7;
    private const double k_LeastAppeal = 0.02;
    private const double k_ChargeAppeal = 4;
    private const double k_ExitBias = 0.3;
    private const double k_FreshBias = 3;
    private const int k_Foresight = 3;

    /// <summary>These cost a change of scene, and end whatever was under way.</summary>
    private static readonly string[] s_Gates = ["/MissionButton", "/Leave", "/Language_en"];

    private readonly Dictionary<string, HashSet<string>> m_Revealed = [];
    private readonly HashSet<string> m_Charging = [];
    private HashSet<string> m_OnShow = [];
    private string? m_LastWorked;

    public Dictionary<string, int> Counts { get; } = [];

    /// <summary>Takes note of the scene's controls, hidden ones too.</summary>
    public void Survey() => Scenes.FindAll<Pressable>(includeInactive: true).ForEach(control => Counts.TryAdd(NameOf(control), 0));

    /// <summary>Picks one of the controls on show, and counts it as worked.</summary>
    public Pressable Choose(IReadOnlyList<Pressable> controls, Random random)
    {
        ILookup<string, Pressable> byName = controls.ToLookup(NameOf);
        string[] names = [.. byName.Select(group => group.Key)];
        HashSet<string> fresh = [.. names.Except(m_OnShow)];
        if (m_LastWorked is not null)
        {
            m_Revealed.TryAdd(m_LastWorked, []);
            m_Revealed[m_LastWorked].UnionWith(fresh);
        }

        m_OnShow = [.. names];
        m_LastWorked = random.Pick(names, name => (k_LeastAppeal + AppealOf(name, k_Foresight)) * BiasFor(name));
        Counts[m_LastWorked] = Counts.GetValueOrDefault(m_LastWorked) + 1;
        return random.Pick([.. byName[m_LastWorked]]);

        // Purchases lie several clicks deep, and an even choice would back out before most of them.
        double BiasFor(string name) =>
            WayHome.LeadsBack(byName[name].First()) || s_Gates.Any(name.EndsWith) ? k_ExitBias : fresh.Contains(name) ? k_FreshBias : 1;
    }

    /// <summary>The control worked last has cost something, which makes it worth coming back to.</summary>
    public void NoteCharge() => m_Charging.Add(m_LastWorked ?? "");

    // The copies in a list, such as Slot1 and Slot2, count as one control.
    private static string NameOf(Pressable control) => Numbering().Replace($"{control.Node}", "");

    [GeneratedRegex(@"\d+")]
    private static partial Regex Numbering();

    /// <summary>High for a control that was seldom worked, or that has been seen to lead to one.</summary>
    private double AppealOf(string name, int depth)
    {
        double own = (m_Charging.Contains(name) ? k_ChargeAppeal : 1) / (1 + Counts.GetValueOrDefault(name));
        return depth > 0 && m_Revealed.TryGetValue(name, out HashSet<string>? onward) && onward.Count > 0
            ? Math.Max(own, k_ShareOfOnwardAppeal * onward.Max(next => AppealOf(next, depth - 1)))
            : own;
    }
}
