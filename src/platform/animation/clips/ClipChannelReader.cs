/*
 * Turns one keyed line of a clip into a ClipChannel, whose delegate writes the value for a
 * fraction of the clip to its target. Read splits the key and picks the node or component form,
 * then ReadNodeProperty or ReadMember picks a writer by property name or field type, with the
 * KeyReader parsing the keys. Names and words are resolved once, here, which leaves the delegates
 * only to evaluate keyframes and assign. A line that does not fit is thrown as an error of its
 * content value.
 */
using System.Reflection;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Reads one line of a clip: <c>Path.property</c> for a node, or <c>Path.Component.Member</c> with an optional <c>.X</c> or <c>.A</c>.
/// </summary>
internal sealed class ClipChannelReader(KeyReader keys)
{
    public ClipChannel Read(string key, ContentValue value)
    {
        switch (key.Split('.'))
        {
            case [var path, var property]:
                return new ClipChannel(path, null, ReadNodeProperty(property, value), value);
            // Takes three or four pieces: Lamp.Glow.Tint.A gives the path Lamp, the component
            // Glow, the name Tint and the part A. A single piece, or five, ends in the default
            // error.
            case [var path, var component, var name, .. var part] when part.Length <= 1:
                var owner = TypeCatalog.Find(component, typeof(Component)) ?? throw value.Error($"'{component}' is no component");
                var field = BindingInfo.Of(owner).Field(name) ?? throw value.Error($"{component} has no field '{name}'");
                var member = owner.GetMember(name)[0];
                return new ClipChannel(path, owner, ReadMember(member, field.Type, part.FirstOrDefault(), value), value);
            default:
                throw value.Error("expected Length, Loop, Node.property or Node.Component.Member");
        }
    }

    private Action<object, float> ReadNodeProperty(string property, ContentValue value)
    {
        // Keyed by the words true and false instead of numbers, so it is read apart from the other
        // properties.
        if (property == "active")
        {
            var switches = Switches(value);
            return (node, at) => ((Node)node).SetActive(switches.Evaluate(at) > 0);
        }

        // The setters for one axis keep the other as it is at that moment, so channels for x and y
        // can run side by side, while scale overwrites both axes.
        Action<Node, float> set = property switch
        {
            "x" => (node, x) => node.LocalPosition = node.LocalPosition.WithX(x),
            "y" => (node, y) => node.LocalPosition = node.LocalPosition.WithY(y),
            "rotate" => (node, degrees) => node.LocalRotation = degrees,
            "scale" => (node, scale) => node.LocalScale = new Vector2(scale),
            "scaleX" => (node, scale) => node.LocalScale = node.LocalScale.WithX(scale),
            "scaleY" => (node, scale) => node.LocalScale = node.LocalScale.WithY(scale),
            _ => throw value.Error($"'{property}' is none of x, y, rotate, scale, scaleX, scaleY and active"),
        };
        var numbers = keys.Numbers(value);
        return (node, at) => set((Node)node, numbers.Evaluate(at));
    }

    /// <summary>
    /// The order of the arms matters: types with a writer of their own come first, other types
    /// without a part are read as choices, and only an unsupported part, such as X of a Single,
    /// reaches the error. A whole Vector2 gets the same number on both axes, and an Int32 is
    /// rounded.
    /// </summary>
    private Action<object, float> ReadMember(MemberInfo member, Type type, string? part, ContentValue value) => (type.Name, part) switch
    {
        (nameof(Single), null) => Writer<float>(member, keys.Numbers(value), (_, number) => number),
        (nameof(Int32), null) => Writer<int>(member, keys.Numbers(value), (_, number) => Maths.RoundToInt(number)),
        (nameof(Boolean), null) => Writer<bool>(member, Switches(value), (_, number) => number > 0),
        (nameof(Vector2), null) => Writer<Vector2>(member, keys.Numbers(value), (_, number) => new Vector2(number)),
        (nameof(Vector2), "X") => Writer<Vector2>(member, keys.Numbers(value), (vector, x) => vector.WithX(x)),
        (nameof(Vector2), "Y") => Writer<Vector2>(member, keys.Numbers(value), (vector, y) => vector.WithY(y)),
        (nameof(Color), "A") => Writer<Color>(member, keys.Numbers(value), (color, alpha) => color.WithAlpha(alpha)),
        (nameof(Color), null) => ColorWriter(MemberAccess<Color>.Of(member), keys.Colors(value)),
        (_, null) => ChoiceWriter(MemberAccess<object>.Of(member), type, value),
        _ => throw value.Error($"'{part}' of a {type.Name} cannot be keyed"),
    };

    /// <summary>
    /// Reads the current value before each write so that a change can keep the rest of it: with X
    /// keyed to 7, (3, 4) becomes (7, 4). Changes that replace the whole value ignore what was
    /// read.
    /// </summary>
    private static Action<object, float> Writer<T>(MemberInfo member, Keyframes numbers, Func<T, float, T> change)
    {
        var access = MemberAccess<T>.Of(member);
        return (target, at) => access.Set(target, change(access.Get(target), numbers.Evaluate(at)));
    }

    /// <summary>
    /// Expects four tracks in the order red, green, blue, alpha, as KeyReader.Colors returns them.
    /// </summary>
    private static Action<object, float> ColorWriter(MemberAccess<Color> access, Keyframes[] rgba) =>
        (target, at) => access.Set(target, new Color(rgba[0].Evaluate(at), rgba[1].Evaluate(at), rgba[2].Evaluate(at), rgba[3].Evaluate(at)));

    /// <summary>Sprites, enumerations and whatever else content can name by one word.</summary>
    private Action<object, float> ChoiceWriter(MemberAccess<object> access, Type type, ContentValue value)
    {
        List<object> choices = [];
        // Each word is converted once and its index becomes the key's value, so three words give
        // 0, 1 and 2, even if two are the same. The keys are stepped, so evaluation yields an
        // index and not a blend of two.
        var indices = keys.Choices(value, word =>
        {
            // The word takes on the file, line and field of the whole value, so that a failed
            // conversion can be traced to its place in the content.
            choices.Add(new ContentValue(ContentKind.Scalar, word, value.File, value.Line, value.Field).As(type));
            return choices.Count - 1;
        });
        return (target, at) => access.Set(target, choices[(int)indices.Evaluate(at)]);
    }

    private Keyframes Switches(ContentValue value) =>
        keys.Choices(value, word => word == "true" ? 1 : word == "false" ? 0 : throw value.Error($"'{word}' is neither true nor false"));
}
