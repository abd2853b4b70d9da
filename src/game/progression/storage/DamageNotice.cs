using System.Globalization;

namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>Tells the player once, at headquarters, which saved progress was found damaged, and how it was put back.</summary>
public sealed class DamageNotice : Component
{
    private const string k_Preferences = "preferences";

    private Question? m_Question;

    /// <summary>The notice for what was found, one line for each kind of record and time of its last good copy.</summary>
    public static string Describe(IEnumerable<Damage> found)
    {
        var lines = found
            .Select(damage => (What: I.T($"DMG_{KindOf(damage.Name)}"), When: damage.GoodCopyTime))
            .Distinct()
            .Select(damage => damage.When is { } saved
                ? string.Format(CultureInfo.InvariantCulture, I.T("DMG_PutBack"), damage.What, saved.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture))
                : string.Format(CultureInfo.InvariantCulture, I.T("DMG_Lost"), damage.What));
        return string.Format(CultureInfo.InvariantCulture, I.T("DMG_Text"), string.Join("\n", lines));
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

    /// <summary>"hero_3.json" is a hero, and "preferences.json" the settings.</summary>
    private static string KindOf(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        return name == k_Preferences ? k_Preferences : name.Split('_')[0];
    }
}
