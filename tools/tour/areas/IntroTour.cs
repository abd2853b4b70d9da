/*
 * Plays the intro from the loader scene to the menu and takes a picture at each of a queue of
 * moments, a name paired with a condition on the running game. Visit waits for the full briefing,
 * works the queue front to back while Enter pages through the texts, and leaves for the menu with
 * a last Enter. The queue has to follow the order in which the intro brings the moments about,
 * since a condition is first tested when the stop before it is done.
 */
namespace Kestrelvane.Duskwarden.Tools;

/// <summary>A new player's first start: the briefing, the landing, the walk with its talk, the darkness and the last words.</summary>
public sealed class IntroTour : ITourArea
{
    public void Visit(Tour tour, GameDriver game)
    {
        Scenes.Load(SceneNames.Loader);
        game.StepUntil(() => IntroManager.Exists, "the intro");
        var intro = (IntroMission)IntroManager.Instance;
        var player = intro.Require<GameplayRecordingPlayer>();
        game.StepUntil(() => intro.BottomStripe.IsActive && intro.BottomText.MaxVisibleWords >= intro.BottomText.WordCount, "the briefing");
        tour.Stop("briefing", afterSeconds: 0);

        var events = Game.Instance;
        var shots = new Queue<(string Name, Func<bool> Moment)>(
        [
            ("landing", () => events.HeroManager.HeroesLanded),
            ("door", () => Said("INT_H1S01")),
            ("birth", () => Said("INT_H2S02")),
            ("relatives", () => Said("INT_H1S04") && Scenes.FindAll<EnemyIdHolder>().Count > 0),
            ("flames", () => Said("INT_H2S05")),
            ("darkness", () => player.Finished && events.Light.Intensity < 0.4f),
            ("signal-lost", () => Scenes.ActiveName == SceneNames.Mission && intro.BottomStripe.IsActive && events.Light.Intensity == 0
                && intro.BottomText.MaxVisibleWords >= intro.BottomText.WordCount),
        ]);

        while (shots.Count > 0)
        {
            var (name, moment) = shots.Peek();
            game.StepUntil(
                () =>
                {
                    // The moment is tested before Enter is pressed, because the key could clear
                    // the very text it needs: "signal-lost" holds only while the stripe shows all
                    // its words. A text still being written out is left alone.
                    if (!moment() && intro.BottomStripe.IsActive && intro.BottomText.MaxVisibleWords >= intro.BottomText.WordCount)
                    {
                        game.PressKey(Key.Enter);
                    }

                    return moment();
                },
                name,
                withinSeconds: 90);
            tour.Stop(name, afterSeconds: name is "landing" or "darkness" or "signal-lost" ? 0.3f : 1.5f);
            shots.Dequeue();
        }

        game.PressKey(Key.Enter);
        game.WaitForMenu();
        tour.Stop("headquarters", afterSeconds: 2);
    }

    /// <summary>
    /// Compares with the translated line, so it works in whichever language the tour runs. A bubble
    /// counts only while its node is active.
    /// </summary>
    private static bool Said(string code) =>
        DialogueManager.Instance is var dialogues && (dialogues.Right.Node.ActiveSelf && dialogues.RightText.Text == I.T(code)
        || dialogues.Left.Node.ActiveSelf && dialogues.LeftText.Text == I.T(code));
}
