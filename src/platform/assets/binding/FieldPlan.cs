namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The checked values of one object's designer fields.</summary>
internal sealed class FieldPlan(List<(DesignerField Field, ValueFactory Value)> fields)
{
    public object Apply(object target, TemplateInstance? instance)
    {
        foreach (var (field, value) in fields)
        {
            field.Set(target, value(instance));
        }

        return target;
    }
}
