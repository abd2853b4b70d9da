namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A function of one number: straight lines between (time, value) keys, level beyond both ends.</summary>
public sealed class Curve(params Vector2[] keys) : IContentReadable<Curve>
{
    public IReadOnlyList<Vector2> Keys => keys;

    public static Curve Constant(float value) => new(new Vector2(0f, value));

    public float Evaluate(float time)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].X)
            {
                return Maths.Lerp(keys[i - 1].Y, keys[i].Y, Maths.InverseLerp(keys[i - 1].X, keys[i].X, time));
            }
        }

        return keys[^1].Y;
    }

    /// <summary>Reads one number, a list of numbers spread evenly from time 0 to 1, or a list of [time, value] keys.</summary>
    public static Curve Read(ContentValue value)
    {
        if (value.IsScalar)
        {
            return Constant(value.AsFloat());
        }

        float last = Math.Max(1, value.Items.Count - 1);
        Vector2[] keys = [.. value.Items.Select((key, i) => key.IsScalar ? new Vector2(i / last, key.AsFloat()) : key.AsVector())];
        var ascending = keys.Zip(keys.Skip(1)).All(pair => pair.First.X <= pair.Second.X);
        return keys.Length > 0 && ascending ? new Curve(keys) : throw value.Error("expected at least one key, in ascending time");
    }
}
