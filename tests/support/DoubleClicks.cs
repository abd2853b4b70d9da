namespace Kestrelvane.Duskwarden.Tests;

/// <summary>An impatient player.</summary>
public static class DoubleClicks
{
    /// <summary>Clicks a button, and a moment later whatever is then in its place.</summary>
    public static void DoubleClick(this GameDriver game, string name)
    {
        Pressable? Find() => game.ClickableButtons().Find(button => $"/{button.Node}".EndsWith($"/{name}", StringComparison.Ordinal));

        game.StepUntil(() => Find() is not null, name);
        game.StepSeconds(0.5f);
        var point = Find()!.UiRect.ScreenRect.Center;
        game.ClickAt(point);
        game.Step(2);
        game.ClickAt(point);
    }
}
