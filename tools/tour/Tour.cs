namespace Kestrelvane.Duskwarden.Tools;

/// <summary>A walk through the screens of one area, which inspects each of them and, given a folder, saves its picture.</summary>
public sealed class Tour(GameDriver game, string area, string? shots = null)
{
    private const string k_Suffix = "Tour";

    private static readonly SortedDictionary<string, Type> s_Areas = new(typeof(Tour).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(ITourArea)))
        .ToDictionary(type => type.Name[..^k_Suffix.Length].ToLowerInvariant()));

    public static IReadOnlyCollection<string> Areas => s_Areas.Keys;

    public int Screens { get; private set; }

    public List<string> Errors { get; } = [];

    /// <summary>Labels cut off, overlapping or shrunk below a readable size.</summary>
    public List<string> Overflows { get; } = [];

    /// <summary>Needs a game that has not been started yet. Getting stuck or a logged error ends the walk, as one more error.</summary>
    public void Run(Vector2 size, string language = I18n.DefaultLanguage)
    {
        Screen.Resize(size);
        Preferences.SetString(I18n.LanguagePreference, language);
        try
        {
            ((ITourArea)Activator.CreateInstance(s_Areas[area])!).Visit(this, game);
        }
        catch (DriverException error)
        {
            Errors.Add($"{area}: {error.Message}");
            Photograph("stuck");
        }
    }

    /// <summary>Lets the screen come to rest, then looks it over.</summary>
    public void Stop(string name, float afterSeconds = 0.8f)
    {
        game.StepSeconds(afterSeconds);
        Screens++;
        Errors.AddRange(ScreenInspector.FindFaults().Select(fault => $"{area}/{name}: {fault}"));
        Overflows.AddRange(ScreenInspector.FindOverflows().Select(fault => $"{area}/{name}: {fault}"));
        Photograph($"{Screens:00}-{name}");
    }

    private void Photograph(string name)
    {
        if (shots is not null)
        {
            Directory.CreateDirectory(shots);
            game.Screenshot(Path.Combine(shots, $"{area}-{name}.png"));
        }
    }
}
