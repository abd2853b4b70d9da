using System.Globalization;

namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>Tells the player once, at headquarters, which saved progress was found damaged, and how it was put back.</summary>
public sealed class DamageNotice : Component
{
    private const string k_Preferences = "preferences";

    private Question? m_Question;

    /// <summary>Kinds of record named one by one; the rest are counted, so that the notice always fits on the screen.</summary>
    private const int k_LinesShown = 5;

    /// <summary>The notice for what was found: one line for each kind of record, with the time of its oldest copy that was put back.</summary>
    public static string Describe(IEnumerable<Damage> found)
    {
        List<string> lines =
        [
            .. found
                .GroupBy(damage => (Kind: KindOf(damage.Name), IsLost: damage.GoodCopyTime is null))
                .Select(kind => kind.Key.IsLost
                    ? Format("DMG_Lost", I.T($"DMG_{kind.Key.Kind}"))
                    : Format("DMG_PutBack", I.T($"DMG_{kind.Key.Kind}"), Stamp(kind.Min(damage => damage.GoodCopyTime)!.Value))),
        ];
        if (lines.Count > k_LinesShown)
        {
            lines = [.. lines.Take(k_LinesShown - 1), Format("DMG_More", lines.Count - k_LinesShown + 1)];
        }

        return Format("DMG_Text", string.Join("\n", lines));
    }

    protected override void OnFrame()
    {
        if (m_Question is { IsDone: true })
        {
            m_Question = null;
            ConfirmationDialog.Instance.OkButton.Node.SetActive(true);
        }

        if (m_Question is null && !DamageLog.IsEmpty && !LoadingScreen.IsVisible && !Game.Exists && ConfirmationDialog.Exists
            && !ConfirmationDialog.Instance.IsOpen)
        {
            var text = Describe(DamageLog.Take());
            m_Question = ConfirmationDialog.Instance.Show(text, cancelText: I.T("DMG_Understood"), titleText: I.T("DMG_Title"));

            // There is nothing to agree to: the notice only tells, and its one button is the way back.
            ConfirmationDialog.Instance.OkButton.Node.SetActive(false);
        }
    }

    private static string Stamp(DateTime saved) => NumberStyle.Current.Date(saved);

    private static string Format(string key, params object[] values) => string.Format(CultureInfo.InvariantCulture, I.T(key), values);

    /// <summary>"hero_3.json" is a hero, and "preferences.json" the settings.</summary>
    private static string KindOf(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        return name == k_Preferences ? k_Preferences : name.Split('_')[0];
    }
}
