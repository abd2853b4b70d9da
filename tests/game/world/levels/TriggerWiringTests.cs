/*
 * Goes through all content templates and fails if a component that listens for contacts has
 * neither a collider of its own nor a body with one to pass contacts on.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class TriggerWiringTests
{
    [Fact]
    public void EveryComponentThatWaitsForAContactCanBeToldOfOne() => Scenario.Run(_ =>
    {
        // A floor makes its own trigger. A child's contact is passed up only to a body.
        static bool IsDeaf(Component listener) =>
            listener is not LevelSectionGround
            && listener.Get<Collider>() is null
            && (listener.Get<Body>() is null || listener.GetInChildren<Collider>(includeInactive: true) is null);

        // Documents with a type or an abstract key are skipped; the rest load as templates, whose
        // prototypes are searched, inactive children included.
        var deaf = Content.List("", ".yaml")
            .SelectMany(Content.IdsIn)
            .Where(id => Content.Document(id) is var document && document["type"] is null && document["abstract"] is null)
            .SelectMany(id => Content.Load<Template>(id).Prototype.GetAllInChildren<ITriggerEnter>(includeInactive: true)
                .Cast<Component>().Where(IsDeaf).Select(listener => $"{id}: {listener.GetType().Name}"));

        Assert.True(!deaf.Any(), string.Join(", ", deaf));
    });
}
