namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A template whose root carries a <typeparamref name="T"/>, which is what its copies are handed out as.</summary>
public sealed class Template<T> : Template
    where T : class
{
    private Template()
    {
    }

    public new T Prototype => base.Prototype.Require<T>();

    private protected override Type RootType => typeof(T);

    public new T Build(Node? parent = null) => base.Build(parent).Require<T>();

    public new T Instantiate(Node? parent = null) => base.Instantiate(parent).Require<T>();

    public new T Instantiate(Vector2 position, Node? parent = null, float? rotation = null) =>
        base.Instantiate(position, parent, rotation).Require<T>();
}
